using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

/// <summary>The saved containers of the live events (section "Events"), one per opened event.</summary>
public sealed class InteractiveEventsManager : ProfileManager<InteractiveEventsProfile>
{
    public const string Key = "Events";

    public InteractiveEventsManager()
        : base(Key)
    {
    }

    public IReadOnlyCollection<InteractiveEventProfile> Containers => Profile.Events.Values;

    public bool TryGetContainer(string eventId, out InteractiveEventProfile container)
    {
        if (Profile.Events.TryGetValue(eventId, out var found))
        {
            container = found;
            return true;
        }

        container = null!;
        return false;
    }

    /// <summary>Sets the event up: stores its container (a new one, or the one it already has), then announces it.</summary>
    public InteractiveEventProfile OpenEvent(InteractiveEventConfig config)
    {
        if (!TryGetContainer(config.UnnyId, out var container))
        {
            container = new InteractiveEventProfile
            {
                EventId = config.UnnyId,
                Type = TypeOf(config),
                OpenTime = EngineTime.Now,
            };
            Profile.Events[config.UnnyId] = container;
        }

        container.IsActive = true;
        EventsController.Fire(new InteractiveEventOpenedEvent(container.EventId, container.Type));
        return container;
    }

    public bool RemoveContainer(string eventId) => Profile.Events.Remove(eventId);

    /// <summary>The controller's own state of the event, read from its container; null when it holds none or another form.</summary>
    public T? GetData<T>(InteractiveEventProfile container)
        where T : class
    {
        if (container.Data == null)
        {
            return null;
        }

        try
        {
            return container.Data.ToObject<T>(ProfileController.Instance.JsonSerializer);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Error(this, string.Format("State of event {0} cannot be read: {1}", container.EventId, exception.Message));
            return null;
        }
    }

    public void SetData<T>(InteractiveEventProfile container, T data)
        where T : class => container.Data = JObject.FromObject(data, ProfileController.Instance.JsonSerializer);

    public static InteractiveEventType TypeOf(InteractiveEventConfig config) => config switch
    {
        LocationEventConfig => InteractiveEventType.LocationEvent,
        RegularEventConfig => InteractiveEventType.RegularEvent,
        _ => InteractiveEventType.None,
    };

    protected override InteractiveEventsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        var saved = Profile.Events ?? new Dictionary<string, InteractiveEventProfile>();
        var kept = new Dictionary<string, InteractiveEventProfile>(StringComparer.Ordinal);
        foreach (var (id, container) in saved)
        {
            if (container == null || !SavedIds.IsKnown<InteractiveEventConfig>(id))
            {
                Log.Error(this, string.Format("Saved event \"{0}\" no longer exists in the content; it is dropped", id));
                continue;
            }

            container.EventId = id;
            kept[id] = container;
        }

        Profile.Events = kept;
    }
}
