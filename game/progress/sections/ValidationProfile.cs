using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "Validation": the save repairs done and what the last one put back, until the player has been told.</summary>
public sealed class ValidationProfile : IProfile
{
    /// <summary>The last repair run on this profile; 0 before the first.</summary>
    public int RepairedVersion { get; set; }

    public bool IsNeedToShowWindow { get; set; }

    /// <summary>Item ids the repair put back into the board's queue.</summary>
    public List<string> RestoredItems { get; set; } = new();
}
