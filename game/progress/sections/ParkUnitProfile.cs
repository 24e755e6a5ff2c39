using System.Numerics;

namespace Game.Scripts.Progress.Sections;

/// <summary>One guest or car of the park: what it is and where it was.</summary>
public sealed class ParkUnitProfile
{
    public ParkUnitKind Kind { get; set; } = ParkUnitKind.Guest;

    /// <summary>Which look it has.</summary>
    public string SkinId { get; set; } = "";

    public Vector3 Position { get; set; }
}
