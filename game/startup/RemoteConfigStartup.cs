using Dravo.Tools.Log;

namespace Game.Scripts.Startup;

/// <summary>
/// The preloader's remote-configuration step: starts the load of this run's source once cloud storage is up, and
/// remembers when it is loaded, which releases the minimum-version gate.
/// </summary>
public static class RemoteConfigStartup
{
    public static bool IsLoaded => GameRun.Current.IsRemoteConfigLoaded;

    public static IRemoteConfigSource Source
    {
        get => GameRun.Current.RemoteConfig;
        set => GameRun.Current.RemoteConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Load()
    {
        var run = GameRun.Current;
        run.RemoteConfig.Load(() =>
        {
            if (!run.IsRemoteConfigLoaded)
            {
                run.IsRemoteConfigLoaded = true;
                Log.Info(typeof(RemoteConfigStartup), "Remote config loaded");
            }
        });
    }
}
