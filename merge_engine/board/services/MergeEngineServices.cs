using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.BattlePasses;
using Dravo.MergeEngine.Profile.ContentLocks;
using Dravo.MergeEngine.Profile.Discovery;
using Dravo.MergeEngine.Profile.Energy;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.Profile.Resources;
using static Dravo.MergeEngine.MergeEngineEvents.EngineEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// The merge engine's registry of managers and services, each name a forwarder to the current run's
/// <see cref="MergeEngineRun"/>. <see cref="Init"/> creates them (profile sections through the profile controller),
/// <see cref="Start"/> starts the engine once the profile is read and its sections started. Components created
/// after the start test <see cref="IsStarted"/> instead of waiting for <see cref="EngineStartedEvent"/>.
/// </summary>
public static partial class MergeEngineServices
{
    public static bool IsInitialized => Run().IsInitialized;

    public static bool IsStarted => Run().IsStarted;

    public static ResourcesManager Resources => Run().Resources;

    public static EnergyManager Energy => Run().Energy;

    public static ItemsManager Items => Run().Items;

    public static InventoryManager Inventory => Run().Inventory;

    public static DiscoveryManager Discovery => Run().Discovery;

    /// <summary>The main board's saved field as the progress systems see it.</summary>
    public static SpaceController Space => Run().Space;

    /// <summary>A board's saved field as the progress systems see it: the event's board for Event, the main board for any other.</summary>
    public static SpaceController SpaceOf(MergeSpaceId spaceId) => spaceId == MergeSpaceId.Event ? Run().EventSpaceField : Run().Space;

    public static RewardsController Rewards => Run().Rewards;

    /// <summary>Changes scenes; the game may put its own loader (a subclass) in place before the start.</summary>
    public static ScenesChanger ScenesChanger
    {
        get => Run().ScenesChanger;
        set => Run().ScenesChanger = value;
    }

    /// <summary>Makes the game's controller of a configured live event; the live-events manager takes it when it is made, or at once when it exists.</summary>
    public static Func<InteractiveEventConfig, InteractiveEventController?>? InteractiveEventControllerFactory
    {
        get => Run().InteractiveEventControllerFactory;
        set
        {
            var run = Run();
            run.InteractiveEventControllerFactory = value;
            if (run.InteractiveEvents is { } events)
            {
                events.ControllerFactory = value;
            }
        }
    }

    /// <summary>The runtime main board; made at the start and kept for the whole run, also while its scene is not shown.</summary>
    public static MergeSpaceController MainSpace => Run().MainSpace;

    /// <summary>The runtime board of the running location event; none while no location event runs.</summary>
    public static MergeSpaceController? EventSpace => Run().EventSpace;

    /// <summary>The board the player plays (<see cref="ItemsManager.CurrentMergeSpaceId"/>); the main board while the event's board is not there.</summary>
    public static MergeSpaceController CurrentSpace => GetSpaceController(Run().Items.CurrentMergeSpaceId) ?? Run().MainSpace;

    /// <summary>The runtime board of a space; none for the event's space while no location event runs.</summary>
    public static MergeSpaceController? GetSpaceController(MergeSpaceId spaceId) => spaceId == MergeSpaceId.Event ? Run().EventSpace : Run().MainSpace;

    /// <summary>
    /// Starts the event's board of a location event from its saved field (or, for a new run, its first layout on
    /// shuffled cells), charged with <paramref name="timeAway"/>. A board of another event that still runs is shut first.
    /// </summary>
    public static MergeSpaceController StartEventSpace(MergeSpaceConfig config, double timeAway)
    {
        var run = Run();
        if (run.EventSpace is { } running)
        {
            if (ReferenceEquals(running.Config, config))
            {
                return running;
            }

            running.Shutdown();
        }

        run.EventSpace = new MergeSpaceController(config, shuffleLayout: true);
        run.EventSpace.Start(timeAway);
        return run.EventSpace;
    }

    /// <summary>
    /// Shuts the event's board and, with <paramref name="clear"/>, empties its saved field (the event ended). The player
    /// on it is back on the main board.
    /// </summary>
    public static void StopEventSpace(bool clear)
    {
        var run = Run();
        run.EventSpace?.Shutdown();
        run.EventSpace = null;
        run.Items.CurrentMergeSpaceId = MergeSpaceId.Main;
        if (clear)
        {
            run.Items.ClearSpace(MergeSpaceId.Event);
        }
    }

    /// <summary>Flies resource icons from the board to their counters; without one, a flight arrives at once.</summary>
    public static IResourceFlights? ResourceFlights
    {
        get => Run().ResourceFlights;
        set => Run().ResourceFlights = value;
    }

    /// <summary>Content locks; created with the progress sections.</summary>
    public static ContentLocksManager? ContentLocks => Run().ContentLocks;

    /// <summary>Battle passes; created with the progress sections.</summary>
    public static BattlePassesManager? BattlePasses => Run().BattlePasses;

    /// <summary>The random source of generators; tests put a seeded one in place.</summary>
    public static Random Random
    {
        get => Run().Random;
        set => Run().Random = value;
    }

    /// <summary>The content the engine runs on.</summary>
    public static ConfigRegistry Config => ConfigRegistry.Current;

    /// <summary>Creates the services and profile sections; <see cref="EngineInitializedEvent"/> is fired last.</summary>
    public static void Init()
    {
        var run = Run();
        if (run.IsInitialized)
        {
            return;
        }

        run.CreateServices();
        run.IsInitialized = true;
        EventsController.Fire(default(EngineInitializedEvent));
    }

    /// <summary>Builds the main board from its saved field and starts the engine; <see cref="EngineStartedEvent"/> is fired last.</summary>
    public static void Start()
    {
        var run = Run();
        if (run.IsStarted)
        {
            return;
        }

        if (!run.IsInitialized)
        {
            Init();
        }

        run.MainSpace = new MergeSpaceController(MergeSpaceId.Main);
        run.MainSpace.Start(run.Items.TakeTimeAway());

        run.IsStarted = true;
        EventsController.Fire(default(EngineStartedEvent));
    }

    private static MergeEngineRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => MergeEngineRun.For(typeof(MergeEngineServices), member);
}
