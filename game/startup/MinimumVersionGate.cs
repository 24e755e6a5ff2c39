using System.Collections;
using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The minimum-version gate of the preloader: once remote configuration is loaded (or after
/// <see cref="LoadWaitSeconds"/> without it, then with no minimum), a version below the configured minimum stops the
/// start-up on the preloader, which says why, and opens the force-update window. A minimum that is not a version is
/// logged and lets the game start.
/// </summary>
public static class MinimumVersionGate
{
    /// <summary>Beyond the download's own 10-second time-out and the local fallback it runs into.</summary>
    public const float LoadWaitSeconds = 15f;

    public static IEnumerator Pass()
    {
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + LoadWaitSeconds;
        while (!RemoteConfigStartup.IsLoaded)
        {
            if (EngineTime.RealtimeSinceStartupAsDouble >= deadline)
            {
                Log.Warning(typeof(MinimumVersionGate), "Remote config did not load in time; no minimum version");
                yield break;
            }

            yield return null;
        }

        var minimum = RemoteConfigStartup.Source.MinimumVersion();
        if (!IsTooOld(AppEnvironment.Version, minimum))
        {
            yield break;
        }

        Log.Info(typeof(MinimumVersionGate), string.Format(CultureInfo.InvariantCulture, "Version {0} is below the minimum {1}: the game must be updated", AppEnvironment.Version, minimum));
        BootStatus.Text = BootStatus.UpdateNeeded;
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.ForceUpdateWindow));
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>True when <paramref name="version"/> is below <paramref name="minimum"/>; a missing or unreadable minimum is no bar.</summary>
    public static bool IsTooOld(string version, string? minimum)
    {
        if (string.IsNullOrWhiteSpace(minimum))
        {
            return false;
        }

        if (!System.Version.TryParse(minimum.Trim(), out var lowest))
        {
            Log.Error(typeof(MinimumVersionGate), "The minimum version is not a version: '" + minimum + "'; the game starts");
            return false;
        }

        return System.Version.TryParse(version, out var current) && Normalized(current) < Normalized(lowest);
    }

    // "1.2" and "1.2.0" are the same version.
    private static System.Version Normalized(System.Version v) => new(v.Major, v.Minor, Math.Max(v.Build, 0), Math.Max(v.Revision, 0));
}
