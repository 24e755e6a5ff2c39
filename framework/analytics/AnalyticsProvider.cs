using GameEngine;

namespace Dravo.Analytics;

/// <summary>
/// One analytics or attribution service behind the hub. The hub creates it (<see cref="Init"/>): it starts its
/// service in <see cref="Activate"/>, then sends its once-per-installation "Install" event. Each provider decides
/// what it forwards; the property maps it is handed belong to the caller and are not changed.
/// </summary>
public abstract class AnalyticsProvider : IAnalytics
{
    public AnalyticsController Controller { get; private set; } = null!;

    /// <summary>The settings-store key that marks this provider's "Install" event as sent on this installation.</summary>
    public string InstallSentKey => GetType().Name + "_InstallSent";

    public void Init(AnalyticsController controller)
    {
        Controller = controller;
        Activate();
        CheckInstall();
    }

    public abstract void Activate();

    public abstract void SetUserId(string userId);

    public abstract void SetUserProperty(string name, object value, bool isImportant);

    public abstract void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant);

    public abstract void UnsetUserProperty(string name, bool isImportant);

    public abstract void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant);

    /// <summary>Hands the store's important map, then its common map, to this provider's <see cref="SetUserProperties"/>.</summary>
    protected void PushStoredUserProperties()
    {
        SetUserProperties(Controller.UserProperties.ImportantProperties, true);
        SetUserProperties(Controller.UserProperties.CommonProperties, false);
    }

    /// <summary>
    /// <see cref="SetUserProperty"/> for each entry with a value, in the map's order; nothing for properties not
    /// marked important when <paramref name="onlyImportant"/> (the provider's settings) says so.
    /// </summary>
    protected void SetEachUserProperty(IReadOnlyDictionary<string, object?> properties, bool isImportant, bool onlyImportant)
    {
        if (!isImportant && onlyImportant)
        {
            return;
        }

        foreach (var (name, value) in properties)
        {
            if (value is not null)
            {
                SetUserProperty(name, value, isImportant);
            }
        }
    }

    /// <summary>
    /// The "Install" event, once per provider class and installation, to this provider alone. The flag is stored
    /// before the event is sent, so an "Install" lost on the way is never sent again.
    /// </summary>
    public void CheckInstall()
    {
        var key = InstallSentKey;
        if (SettingsStore.HasKey(key))
        {
            return;
        }

        SettingsStore.SetInt(key, 1);
        var properties = new PropertyMap
        {
            [AnalyticsPropertyName.InstallSource] = AppEnvironment.InstallerName,
            [AnalyticsPropertyName.InstallMode] = AppEnvironment.InstallMode,
        };
        Controller.AppendPropertiesToInstallEvent(properties);
        TrackEvent(AnalyticsEventName.Install, properties, true);
    }
}
