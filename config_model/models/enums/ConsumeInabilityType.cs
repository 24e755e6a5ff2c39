namespace Balancy.Models;

/// <summary>Why a dropped item cannot be used on another; the tooltip key is "Tooltips/" + the member's name.</summary>
public enum ConsumeInabilityType
{
    None = -1,
    MaxLevel = 0,
    NotApplicable = 1,
    TargetBusy = 2,
    TargetLocked = 3,
    SpawnerFull = 4,
}
