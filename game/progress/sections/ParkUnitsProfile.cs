using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "Guest": the park's guests and cars as they were when the game was saved.</summary>
public sealed class ParkUnitsProfile : IProfile
{
    public List<ParkUnitProfile> Units { get; set; } = new();
}
