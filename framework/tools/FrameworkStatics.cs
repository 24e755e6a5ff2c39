/*
 * Puts the toolkit's shared state back to its starting values: most owners clear their own part
 * through a static reset method, and a few plain settings are assigned directly. Register hands
 * Reset to ProcessState when the module loads, so hosts need not name this class. State that is
 * static for the process needs a line in Reset, or it outlives the run that set it.
 */
using System.Runtime.CompilerServices;
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.BuildConfig;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Projectiles;
using Dravo.Tools.DI;
using Dravo.Tools.GroupsHolder;
using Dravo.Tools.Internet;
using Dravo.Tools.ObjectsHolder;
using Dravo.Tools.Singleton;
using Dravo.Tools.Time;
using Dravo.Windows;
using GameEngine;

namespace Dravo.Tools;

/// <summary>
/// The toolkit's one reset of its process-wide state: singletons, registries, the bus, the windows manager's
/// subscribers, timers, lookups and switches all start over when a host starts a new engine run.
/// </summary>
public static class FrameworkStatics
{
    public static void Reset()
    {
        SingletonSlots.Clear();
        RoutineHost.ResetStatics();
        EventsController.ResetStatics();
        EventHandleCore.LogsEnabled = false;
        EventHandleCore.AllFireLogs = false;
        WindowsManager.ResetStatics();
        ObjectsHolder.ObjectsHolder.ResetStatics();
        GroupsHolder.GroupsHolder.ResetStatics();
        DiContainer.ResetStatics();
        ProjectilesController.ResetStatics();
        InternetConnectionChecker.ResetStatics();
        GeoIP.ResetStatics();
        SecondsPulse.ResetStatics();
        RealTimeTicker.ResetStatics();
        TimeFormatter.ResetStatics();
        // Reads the working folder at the moment of the reset, so a path set earlier by build
        // tooling is lost and must be set again before Prebuild.
        FacebookConfig.ProjectDataPath = Directory.GetCurrentDirectory();
        Log.Log.ResetStatics();
        ProfileManager.AllowCreateInstance = false;
        AdController.ResetStatics();
        AdMediationSdk.ResetStatics();
        ApplovinMaxAdProvider.ResetStatics();
    }

#pragma warning disable CA2255 // The reset must be known to every host before the toolkit's first use, whoever loads it.
    [ModuleInitializer]
    internal static void Register() => ProcessState.RegisterReset(Reset);
#pragma warning restore CA2255
}
