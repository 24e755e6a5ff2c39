using Game.Scripts.Cheats;
using Game.Scripts.Hud;
using Game.Scripts.Park;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Progress.Sections;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Services.Store;

namespace Game.Scripts.Progress;

/// <summary>
/// The game's own services, for components to find: the input blocker, the park controller, the park's visual
/// sequence, the gate of the pop-up queue, the flow of the location events, the ad content, the one-time prompts and the
/// store's review. Each name forwards to the current run's <see cref="GameRun"/>.
/// </summary>
public static class GameServices
{
    public static InteractiveBlocker InteractiveBlocker => GameRun.For(typeof(GameServices)).InteractiveBlocker;

    /// <summary>The park element levels; made at start-up once the merge engine runs.</summary>
    public static ParkController? Park
    {
        get => GameRun.For(typeof(GameServices)).Park;
        set => GameRun.For(typeof(GameServices)).Park = value;
    }

    /// <summary>The task visual sequence of the park scene while that scene is loaded.</summary>
    public static TaskVisualSequence? TaskVisualSequence
    {
        get => GameRun.For(typeof(GameServices)).TaskVisualSequence;
        set => GameRun.For(typeof(GameServices)).TaskVisualSequence = value;
    }

    /// <summary>The decorative isle's section; made at start-up with the game's services.</summary>
    public static DecorativeIsleManager? DecorativeIsle
    {
        get => GameRun.For(typeof(GameServices)).DecorativeIsle;
        set => GameRun.For(typeof(GameServices)).DecorativeIsle = value;
    }

    /// <summary>Plays each unique decoration won in the park; made at start-up with the game's services.</summary>
    public static DecorationVisualSequence? DecorationVisualSequence
    {
        get => GameRun.For(typeof(GameServices)).DecorationVisualSequence;
        set => GameRun.For(typeof(GameServices)).DecorationVisualSequence = value;
    }

    /// <summary>The park character in the park while the park scene is loaded (its saved place is <see cref="ParkCharacter"/>).</summary>
    public static IParkCharacter? Character
    {
        get => GameRun.For(typeof(GameServices)).Character;
        set => GameRun.For(typeof(GameServices)).Character = value;
    }

    /// <summary>Whether the park character may idle; off while the cutscene view shows.</summary>
    public static bool IsParkCharacterIdleAllowed
    {
        get => GameRun.For(typeof(GameServices)).IsParkCharacterIdleAllowed;
        set => GameRun.For(typeof(GameServices)).IsParkCharacterIdleAllowed = value;
    }

    /// <summary>The park area the park camera looks at, shared by every location checker.</summary>
    public static Balancy.Models.ParkArea? CurrentParkArea
    {
        get => GameRun.For(typeof(GameServices)).CurrentParkArea;
        set => GameRun.For(typeof(GameServices)).CurrentParkArea = value;
    }

    /// <summary>The cutscene view, made once at start-up.</summary>
    public static Game.Scripts.Cutscenes.CutsceneView? CutsceneView
    {
        get => GameRun.For(typeof(GameServices)).CutsceneView;
        set => GameRun.For(typeof(GameServices)).CutsceneView = value;
    }

    /// <summary>Opens and closes the pop-up queue; made with the window openers.</summary>
    public static WindowQueueGate? WindowQueueGate
    {
        get => GameRun.For(typeof(GameServices)).WindowQueueGate;
        set => GameRun.For(typeof(GameServices)).WindowQueueGate = value;
    }

    /// <summary>Starts the location events; made with the live-event controllers.</summary>
    public static LiveEvents.LocationEventsFlow? LocationEvents
    {
        get => GameRun.For(typeof(GameServices)).LocationEvents;
        set => GameRun.For(typeof(GameServices)).LocationEvents = value;
    }

    /// <summary>The player's ad content ("AdContent" section); made with the game's services.</summary>
    public static AdContentManager? AdContent
    {
        get => GameRun.For(typeof(GameServices)).AdContent;
        set => GameRun.For(typeof(GameServices)).AdContent = value;
    }

    /// <summary>The cheat toggles' states of this run.</summary>
    public static CheatFlags Cheats => GameRun.For(typeof(GameServices)).Cheats;

    /// <summary>The park's guests and cars while a park that has them is shown.</summary>
    public static IParkVisitors? ParkVisitors
    {
        get => GameRun.For(typeof(GameServices)).ParkVisitors;
        set => GameRun.For(typeof(GameServices)).ParkVisitors = value;
    }

    public static ParkCharacterManager? ParkCharacter
    {
        get => GameRun.For(typeof(GameServices)).ParkCharacter;
        set => GameRun.For(typeof(GameServices)).ParkCharacter = value;
    }

    public static ParkUnitsManager? ParkUnits
    {
        get => GameRun.For(typeof(GameServices)).ParkUnits;
        set => GameRun.For(typeof(GameServices)).ParkUnits = value;
    }

    public static OfflineManager? Offline
    {
        get => GameRun.For(typeof(GameServices)).Offline;
        set => GameRun.For(typeof(GameServices)).Offline = value;
    }

    public static NotificationsManager? Notifications
    {
        get => GameRun.For(typeof(GameServices)).Notifications;
        set => GameRun.For(typeof(GameServices)).Notifications = value;
    }

    public static ValidationManager? Validation
    {
        get => GameRun.For(typeof(GameServices)).Validation;
        set => GameRun.For(typeof(GameServices)).Validation = value;
    }

    public static CrossPromoManager? CrossPromo
    {
        get => GameRun.For(typeof(GameServices)).CrossPromo;
        set => GameRun.For(typeof(GameServices)).CrossPromo = value;
    }

    public static RateUsManager? RateUs
    {
        get => GameRun.For(typeof(GameServices)).RateUs;
        set => GameRun.For(typeof(GameServices)).RateUs = value;
    }

    /// <summary>The store's in-app review; on the desktop a stand-in that logs the request.</summary>
    public static IInAppReview InAppReview
    {
        get => GameRun.For(typeof(GameServices)).InAppReview;
        set => GameRun.For(typeof(GameServices)).InAppReview = value;
    }
}
