using Balancy.Models;
using Dravo.Profile;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

/// <summary>
/// The saved state of one live event: what every event keeps. An event controller extends it with its own members;
/// read back before the controller exists, those members wait in <see cref="ControllerData"/>.
/// </summary>
public class InteractiveEventProfile : IProfile
{
    public string EventId = "";
    public InteractiveEventType Type;

    /// <summary>Started and not ended yet (in its start delay or playing).</summary>
    public bool IsActive;
    public bool IsInDelay;

    /// <summary>Seconds left of the start delay while <see cref="IsInDelay"/>, else of the playing time.</summary>
    public double TimeLeft;
    public DateTimeOffset OpenTime;

    /// <summary>Ended; an ended event does not open again.</summary>
    public bool IsFinished;

    /// <summary>The rewards of the ended event were granted (a save between the end and the grant leaves it false).</summary>
    public bool AreRewardsGranted;

    /// <summary>Ids of the rewards the event has collected so far; they are granted when it ends.</summary>
    public List<string> CollectedRewards = new();

    [JsonExtensionData] public IDictionary<string, JToken>? ControllerData;

    /// <summary>Takes the members every event keeps from another record of the same event.</summary>
    public void CopyCommonFrom(InteractiveEventProfile other)
    {
        EventId = other.EventId;
        Type = other.Type;
        IsActive = other.IsActive;
        IsInDelay = other.IsInDelay;
        TimeLeft = other.TimeLeft;
        OpenTime = other.OpenTime;
        IsFinished = other.IsFinished;
        AreRewardsGranted = other.AreRewardsGranted;
        CollectedRewards = new List<string>(other.CollectedRewards ?? new List<string>());
    }
}
