using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A read-only settings asset packaged with the game ("Settings/&lt;T's name&gt;.json"), loaded on first use.
/// While it is missing, every read logs the error again and yields null, and the next read tries again.
/// </summary>
public abstract class ConfigSingleton<T> : SettingsAsset
    where T : ConfigSingleton<T>, new()
{
    private static T? _instance;

    static ConfigSingleton()
    {
        EngineLoop.WorldReset += static () => _instance = null;
    }

    public static T? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = PackagedResources.LoadSettings<T>(typeof(T).Name);
            }

            if (_instance is null)
            {
                Dravo.Tools.Log.Log.Error(typeof(T), "A required asset is missing in the Resources folder");
            }

            return _instance;
        }
    }
}
