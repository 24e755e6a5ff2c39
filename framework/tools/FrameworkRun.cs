using System.Runtime.CompilerServices;
using Dravo.Ad.ApplovinMax;
using Dravo.Projectiles;
using Dravo.Tools.GroupsHolder;
using Dravo.Tools.Internet;
using Dravo.Tools.ObjectsHolder;
using Dravo.Tools.Time;
using Dravo.Windows;
using GameEngine;

namespace Dravo.Tools;

/// <summary>
/// The framework's state for one engine run: what its static entry points (the registries, the timers, the probes,
/// the switches) keep between calls. It lives in the run's <see cref="RunSlots"/>, made on the first use in a run,
/// so a new host starts with a fresh one and hosts on other threads never share it. The singletons and the bus sit
/// in the same table under their own types.
/// </summary>
public sealed class FrameworkRun
{
    /// <summary>The run of the calling thread's engine.</summary>
    public static FrameworkRun Current => For(typeof(FrameworkRun));

    // Log: the describers of object senders, the built-in ones first.
    internal List<KeyValuePair<Type, Func<object, string>>>? LogDescribers { get; set; }

    // Bus diagnostics.
    internal bool BusLogsEnabled { get; set; }

    internal bool BusAllFireLogs { get; set; }

    // Routine host.
    internal bool RoutineHostDestroyed { get; set; }

    // Real-time ticker and seconds pulse.
    internal List<TickDelegate> TickListeners { get; } = new();

    internal List<TickDelegate> TickCopy { get; } = new();

    internal double TickLastReading { get; set; }

    internal bool TickSubscribed { get; set; }

    internal List<Action> PulseCallbacks { get; } = new();

    internal RoutineHandle? PulseHandle { get; set; }

    // Time formatter: the unit labels.
    internal GetLocalizationDelegate? SecondsLabel { get; set; }

    internal GetLocalizationDelegate? MinutesLabel { get; set; }

    internal GetLocalizationDelegate? HoursLabel { get; set; }

    internal GetLocalizationDelegate? DaysLabel { get; set; }

    // Registries by string id.
    internal Dictionary<string, ObjectId> Objects { get; } = new(StringComparer.Ordinal);

    internal Dictionary<string, List<Action<ObjectId>>> ObjectSubscribers { get; } = new(StringComparer.Ordinal);

    internal Dictionary<string, List<GroupId>> Groups { get; } = new(StringComparer.Ordinal);

    internal Dictionary<Type, Dictionary<string, object?>> DiInstances { get; } = new();

    internal Dictionary<string, ProjectileSystem> ProjectileSystems { get; } = new();

    // Connectivity probe and country lookup.
    internal Status ConnectionStatus { get; set; } = Status.Unknown;

    internal WebRequest? ConnectionRequest { get; set; }

    internal RoutineHandle? ConnectionRoutine { get; set; }

    internal OnConnectionCheckedDelegate? ConnectionChecked { get; set; }

    internal bool GeoInitialized { get; set; }

    internal bool GeoCompleted { get; set; }

    internal int GeoAttempts { get; set; }

    internal string? GeoCountryCode { get; set; }

    internal string GeoRegionCode { get; set; } = string.Empty;

    internal CountryCodeGotDelegate? GeoCountryCodeGot { get; set; }

    // Windows manager: what outlives one manager component.
    internal WindowsManager.WindowStateChangedDelegate? WindowStateChanged { get; set; }

    internal Action? AllWindowsClosed { get; set; }

    internal WindowsManager.InstantiateWindowDelegate? WindowInstantiator { get; set; }

    // Profile sections may be created only through the profile controller.
    internal bool AllowProfileManager { get; set; }

    // Settings read from the project folder.
    internal string ProjectDataPath { get; set; } = Directory.GetCurrentDirectory();

    // Ads.
    internal bool AdVerboseLogging { get; set; }

    internal bool AdDevelopmentShow { get; set; }

    internal string? AdUserId { get; set; }

    internal IAdMediationSdk? AdSdk { get; set; }

    internal Action? AdSdkInitComplete { get; set; }

    /// <summary>The run of the calling thread's engine; with none, the error names what was read (<paramref name="owner"/>.<paramref name="member"/>).</summary>
    internal static FrameworkRun For(Type owner, [CallerMemberName] string member = "") => RunSlots.Of(owner, member).GetOrAdd<FrameworkRun>();
}
