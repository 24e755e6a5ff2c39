using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

/// <summary>Section "Events": the live events opened so far and the wall-clock time of the last save.</summary>
public sealed class InteractiveEventsProfile : IProfile
{
    /// <summary>The saved state of every opened event, by event id; an ended event stays so that it does not open again.</summary>
    public Dictionary<string, InteractiveEventProfile> Events = new();

    /// <summary>Wall-clock time of the last save, never moved backwards; the running events catch up from it at the next start.</summary>
    public DateTimeOffset? SavedAt;
}
