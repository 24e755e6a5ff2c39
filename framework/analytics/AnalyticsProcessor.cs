namespace Dravo.Analytics;

/// <summary>
/// Base of the game's event processor, which turns game events into analytics events. The hub creates it, listens
/// to <see cref="EventTrackedEvent"/> and hands it the user-property store, after which the processor collects its
/// user properties and subscribes to the game events it reports.
/// </summary>
public abstract class AnalyticsProcessor
{
    public event EventTrackedDelegate? EventTrackedEvent;

    public AnalyticsUserProperties UserProperties { get; private set; } = null!;

    public void Init(AnalyticsUserProperties userProperties)
    {
        UserProperties = userProperties;
        CollectAllUserProperties();
        SubscribeForEvents();
    }

    /// <summary>Adds the game's own entries to the map of a provider's "Install" event before it is sent.</summary>
    public abstract void AppendPropertiesToInstallEvent(PropertyMap properties);

    protected abstract void CollectAllUserProperties();

    protected abstract void SubscribeForEvents();

    protected void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant) =>
        EventTrackedEvent?.Invoke(name, properties, isImportant);
}
