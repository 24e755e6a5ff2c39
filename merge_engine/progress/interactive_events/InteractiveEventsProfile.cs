using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

public sealed class InteractiveEventsProfile : IProfile
{
    /// <summary>The containers of the live events, by event id.</summary>
    public Dictionary<string, InteractiveEventProfile> Events = new();
}
