using System.Numerics;
using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "ParkCharacter": where the park character was last, by the element it stood at and its position.</summary>
public sealed class ParkCharacterProfile : IProfile
{
    /// <summary>The park element the character last walked to; empty before its first walk.</summary>
    public string ElementId { get; set; } = "";

    public Vector3 Position { get; set; }
}
