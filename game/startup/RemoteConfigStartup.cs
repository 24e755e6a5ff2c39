using Dravo.Firebase.Storage;
using Dravo.RemoteConfig;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// Remote configuration at start-up. With the cloud services on, the document is downloaded (its time-out bounds the
/// wait); otherwise the built-in copy, or a newer cache, is read at once and nothing waits on a download. The steps
/// after it that read remote values wait for the loaded notification.
/// </summary>
public static class RemoteConfigStartup
{
    public static void Start()
    {
        var remote = RemoteConfigController.Instance;
        if (CloudStartup.IsActive && FirebaseStorageController.Instance.IsInitialized)
        {
            remote.LoadRemoteConfig();
        }
        else
        {
            remote.ForceUseBuiltConfig();
        }
    }

    /// <summary>A wait that ends once a remote-configuration document has been read (at once when one has).</summary>
    public static WaitUntil UntilLoaded()
    {
        var remote = RemoteConfigController.Instance;
        var loaded = remote.IsRemoteConfigLoaded;
        if (!loaded)
        {
            void OnLoaded()
            {
                remote.RemoteConfigLoadedEvent -= OnLoaded;
                loaded = true;
            }

            remote.RemoteConfigLoadedEvent += OnLoaded;
        }

        return new WaitUntil(() => loaded);
    }
}
