using Dravo.RemoteConfig;
using Dravo.Tools.Log;
using GameEngine;

namespace Game.Scripts.Progress;

/// <summary>
/// The game's reads of remote-configuration values. A value of the wrong kind is logged and read as the default
/// (none, false), so a bad document can never stop the game; a missing one is logged by the controller.
/// </summary>
public static class RemoteValues
{
    /// <summary>The key of a value kept per platform: <paramref name="prefix"/> + "Android" on Android, + "IOS" on every other platform.</summary>
    public static string ForPlatform(string prefix) => prefix + (AppEnvironment.Platform == RuntimePlatform.Android ? "Android" : "IOS");

    public static string? GetString(string key) => Read(key, RemoteConfigController.Instance.GetString, null);

    public static bool GetBool(string key) => Read(key, RemoteConfigController.Instance.GetBool, false);

    private static T Read<T>(string key, Func<string, T> get, T fallback)
    {
        try
        {
            return get(key);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error(typeof(RemoteValues), "Remote value " + key + " is not used: " + exception.Message);
            return fallback;
        }
    }
}
