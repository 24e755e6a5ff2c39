using System.Runtime.CompilerServices;
using Balancy.DataEditor;
using Dravo.MergeEngine;
using Dravo.Tools;
using Game.Scripts.Cheats;
using Game.Scripts.Hud;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Progress.Sections;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using Services.Store;

namespace Game.Scripts.Startup;

/// <summary>
/// The game's state for one engine run: its services (behind the static names of <see cref="GameServices"/>) and
/// what the start-up screen says. It lives in the run's <see cref="RunSlots"/>, like the run objects of the layers
/// below, which <see cref="CreateAll"/> makes in the order the start-up needs them.
/// </summary>
public sealed class GameRun
{
    /// <summary>The run of the calling thread's engine.</summary>
    public static GameRun Current => For(typeof(GameRun));

    internal InteractiveBlocker InteractiveBlocker { get; } = new();

    internal ParkController? Park { get; set; }

    internal TaskVisualSequence? TaskVisualSequence { get; set; }

    internal WindowQueueGate? WindowQueueGate { get; set; }

    internal DecorativeIsleManager? DecorativeIsle { get; set; }

    internal DecorationVisualSequence? DecorationVisualSequence { get; set; }

    internal IParkCharacter? Character { get; set; }

    internal bool IsParkCharacterIdleAllowed { get; set; } = true;

    internal Balancy.Models.ParkArea? CurrentParkArea { get; set; }

    internal Game.Scripts.Cutscenes.CutsceneView? CutsceneView { get; set; }

    internal AdContentManager? AdContent { get; set; }

    internal CheatFlags Cheats { get; } = new();

    internal IParkVisitors? ParkVisitors { get; set; }

    internal ParkCharacterManager? ParkCharacter { get; set; }

    internal ParkUnitsManager? ParkUnits { get; set; }

    internal OfflineManager? Offline { get; set; }

    internal NotificationsManager? Notifications { get; set; }

    internal ValidationManager? Validation { get; set; }

    internal LiveEvents.LocationEventsFlow? LocationEvents { get; set; }

    internal CrossPromoManager? CrossPromo { get; set; }

    internal RateUsManager? RateUs { get; set; }

    internal IInAppReview InAppReview { get; set; } = new LoggedInAppReview();

    internal string BootStatus { get; set; } = Startup.BootStatus.Starting;

    /// <summary>
    /// Makes this run's state, layer by layer: the framework's (with the bus and the engine-events observer, so the bus
    /// purges subscriptions of destroyed components after every scene load and the profile sees pause and quit), the
    /// content registry and the content service, the merge engine's, then the game's.
    /// </summary>
    public static void CreateAll()
    {
        var slots = RunSlots.Of(typeof(GameRun), nameof(CreateAll));
        _ = FrameworkRun.Current;
        _ = Dravo.Events.EventsController.Instance;
        _ = Dravo.Tools.Events.EngineEventsObserver.Instance;
        slots.Set(slots.Get<ConfigRegistry>() ?? ConfigRegistry.Empty);
        _ = LiveOpsService.Current;
        _ = MergeEngineRun.Current;
        slots.GetOrAdd<GameRun>();
    }

    /// <summary>The run of the calling thread's engine; with none, the error names what was read (<paramref name="owner"/>.<paramref name="member"/>).</summary>
    internal static GameRun For(Type owner, [CallerMemberName] string member = "") => RunSlots.Of(owner, member).GetOrAdd<GameRun>();
}
