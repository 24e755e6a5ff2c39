using Balancy.Models;
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

/// <summary>The saved container of one live event: what every event keeps, and its controller's own state.</summary>
public sealed class InteractiveEventProfile : IProfile
{
    public string EventId = "";
    public InteractiveEventType Type;
    public bool IsActive;
    public DateTimeOffset OpenTime;

    /// <summary>The event controller's own state, in the form it chooses.</summary>
    public JObject? Data;
}
