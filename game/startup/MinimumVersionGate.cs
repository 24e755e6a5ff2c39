using System.Collections;
using System.Globalization;
using Dravo.Tools.Log;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// The minimum-version gate: once remote configuration has loaded, an application older than the remote minimum
/// ("MinVersionAndroid" on Android, "MinVersionIOS" elsewhere) opens the force-update window and start-up stops
/// there. A minimum that is missing, empty or not a version lets every version pass.
/// </summary>
public static class MinimumVersionGate
{
    public const string KeyPrefix = "MinVersion";

    public static string? MinimumVersion => RemoteValues.GetString(RemoteValues.ForPlatform(KeyPrefix));

    /// <summary>Beyond the download's own 10-second time-out and the local copies it falls back on.</summary>
    public const float LoadWaitSeconds = 15f;

    /// <summary>
    /// The boot step: waits for remote configuration (no longer than <see cref="LoadWaitSeconds"/>, then with no
    /// minimum), then passes, or shows the force-update window and never ends.
    /// </summary>
    public static IEnumerator Pass()
    {
        var loaded = RemoteConfigStartup.UntilLoaded();
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + LoadWaitSeconds;
        while (!loaded.Condition())
        {
            if (EngineTime.RealtimeSinceStartupAsDouble >= deadline)
            {
                Log.Warning(typeof(MinimumVersionGate), "Remote config did not load in time; no minimum version");
                yield break;
            }

            yield return null;
        }

        var minimum = MinimumVersion;
        if (!IsTooOld(AppEnvironment.Version, minimum))
        {
            yield break;
        }

        Log.Warning(typeof(MinimumVersionGate), string.Format(CultureInfo.InvariantCulture, "Version {0} is older than the minimum {1}: the game must be updated", AppEnvironment.Version, minimum));
        BootStatus.Text = BootStatus.UpdateNeeded;
        ForceUpdateWindowOpener.Show();
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>Whether <paramref name="version"/> is below <paramref name="minimum"/>, part by part ("1.2" equals "1.2.0"); false when either is not a version.</summary>
    public static bool IsTooOld(string version, string? minimum)
    {
        if (string.IsNullOrWhiteSpace(minimum))
        {
            return false;
        }

        if (Parts(minimum) is not { } least)
        {
            Log.Error(typeof(MinimumVersionGate), "The minimum version \"" + minimum + "\" is not a version; every version passes");
            return false;
        }

        if (Parts(version) is not { } parts)
        {
            Log.Error(typeof(MinimumVersionGate), "The application's version \"" + version + "\" is not a version; it passes");
            return false;
        }

        for (var i = 0; i < Math.Max(parts.Length, least.Length); i++)
        {
            var part = i < parts.Length ? parts[i] : 0;
            var wanted = i < least.Length ? least[i] : 0;
            if (part != wanted)
            {
                return part < wanted;
            }
        }

        return false;
    }

    /// <summary>The numbers of "1.2.3" (a pre-release or build suffix after "-" or "+" is not compared); null when it is not that.</summary>
    private static int[]? Parts(string text)
    {
        var core = text.Trim().Split('-', '+')[0];
        var parts = core.Split('.');
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }
}
