using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A read-only settings asset packaged with the game ("Settings/&lt;T's name&gt;.json"), loaded on first use.
/// While it is missing, every read logs the error again and yields null, and the next read tries again.
/// </summary>
public abstract class ConfigSingleton<T> : SettingsAsset
    where T : ConfigSingleton<T>, new()
{
    public static T? Instance
    {
        get
        {
            var slots = RunSlots.Of(typeof(T), nameof(Instance));
            var instance = slots.Get<T>();
            if (!IsAlive(instance))
            {
                instance = PackagedResources.LoadSettings<T>(typeof(T).Name);
                slots.Set(instance);
            }

            if (instance is null)
            {
                Dravo.Tools.Log.Log.Error(typeof(T), "A required asset is missing in the Resources folder");
            }

            return instance;
        }
    }
}
