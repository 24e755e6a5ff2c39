using GameEngine;

namespace Dravo.Analytics;

/// <summary>
/// The user-property store: important and common properties in two independent maps (one name may be in both), and
/// an event for every change, to which the hub forwards. A stored value is never null: setting null unsets.
/// </summary>
public sealed class AnalyticsUserProperties
{
    private readonly PropertyMap _importantProperties = new();
    private readonly PropertyMap _commonProperties = new();

    public AnalyticsUserProperties()
    {
        SetProperty("InstallerName", AppEnvironment.InstallerName, true);
        SetProperty(AnalyticsPropertyName.InstallMode, AppEnvironment.InstallMode.ToString(), false);
    }

    public event PropertySetDelegate? PropertySetEvent;

    public event UserPropertiesSetDelegate? PropertiesSetEvent;

    public event PropertyUnsetDelegate? PropertyUnsetEvent;

    public IReadOnlyDictionary<string, object?> ImportantProperties => _importantProperties;

    public IReadOnlyDictionary<string, object?> CommonProperties => _commonProperties;

    public void SetProperty(string name, object? value, bool isImportant)
    {
        if (value is null)
        {
            WarnNull(name);
            UnsetProperty(name, isImportant);
            return;
        }

        MapOf(isImportant)[name] = value;
        PropertySetEvent?.Invoke(name, value, isImportant);
    }

    /// <summary>Stores every entry with a value, unsets each one without; then one event with the accepted entries, also when none was.</summary>
    public void SetProperties(IEnumerable<KeyValuePair<string, object?>> properties, bool isImportant)
    {
        var map = MapOf(isImportant);
        var accepted = new PropertyMap();
        foreach (var (name, value) in properties)
        {
            if (value is null)
            {
                WarnNull(name);
                UnsetProperty(name, isImportant);
                continue;
            }

            map[name] = value;
            accepted[name] = value;
        }

        PropertiesSetEvent?.Invoke(accepted, isImportant);
    }

    /// <summary>Removes the name from the chosen map; the event follows whether or not it was there.</summary>
    public void UnsetProperty(string name, bool isImportant)
    {
        MapOf(isImportant).Remove(name);
        PropertyUnsetEvent?.Invoke(name, isImportant);
    }

    private PropertyMap MapOf(bool isImportant) => isImportant ? _importantProperties : _commonProperties;

    private void WarnNull(string name) => Tools.Log.Log.Warning(this, "Property " + name + " is null");
}
