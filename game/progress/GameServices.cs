using Game.Scripts.Cheats;
using Game.Scripts.Park;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Progress.Sections;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Services.Store;

namespace Game.Scripts.Progress;

/// <summary>
/// The game's own services, for components to find: the input blocker, the park controller, the park's visual
/// sequence, the gate of the pop-up queue, the ad content, the one-time prompts and the store's review. Each name forwards to the current run's <see cref="GameRun"/>.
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

    /// <summary>Opens and closes the pop-up queue; made with the window openers.</summary>
    public static WindowQueueGate? WindowQueueGate
    {
        get => GameRun.For(typeof(GameServices)).WindowQueueGate;
        set => GameRun.For(typeof(GameServices)).WindowQueueGate = value;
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
