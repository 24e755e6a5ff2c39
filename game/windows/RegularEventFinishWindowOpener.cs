using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.LiveEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Puts the regular event's result window into the pop-up queue: when the event reached its last level (its
/// rewards wait to be collected; also for an event found complete at start-up), and when it ended on its own (its
/// rewards were granted). A result already waiting in the queue is replaced; one on screen tells of the end itself.
/// An event completed while the board is shown shows its result there at once.
/// </summary>
public sealed class RegularEventFinishWindowOpener : WindowOpener
{
    public RegularEventFinishWindowOpener()
        : base(WindowName.RegularEventFinishWindow)
    {
    }

    public RegularEventFinishWindowSetup? CurrentSetup { get; private set; }

    public override void Init()
    {
        EventsController.Subscribe<LiveOpsUiEvents.RegularEventFinishedEvent>(this, e =>
        {
            CurrentSetup = new RegularEventFinishWindowSetup(e.eventController, e.eventController.EarnedRewards, isGranted: false);
            if (IsBoardShown)
            {
                // The pop-up queue waits for the park; on the board the event's window has just closed for the
                // result, which shows at once rather than after the player left the board.
                var manager = WindowsManager.Instance;
                manager.RemoveWindowFromQueue<RegularEventFinishWindow>();
                manager.Open<RegularEventFinishWindow, RegularEventFinishWindowSetup>(CurrentSetup);
                return;
            }

            Open();
        });
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            if (e.type != InteractiveEventType.RegularEvent
                || WindowsManager.Instance.GetCurrentState<RegularEventFinishWindow>() != WindowState.Closed
                || MergeEngineServices.InteractiveEvents?.GetController(e.eventName) is not RegularEventController controller)
            {
                return;
            }

            CurrentSetup = new RegularEventFinishWindowSetup(controller, controller.EarnedRewards, isGranted: true);
            Open();
        });

        // An event completed before the openers existed (during start-up, after a restart) still shows its result.
        if (MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.RegularEvent) is RegularEventController
            {
                State: InteractiveEventState.Completed,
            } completed)
        {
            CurrentSetup = new RegularEventFinishWindowSetup(completed, completed.EarnedRewards, isGranted: false);
            Open();
        }
    }

    private static bool IsBoardShown =>
        MergeEngineServices.CurrentScene == SceneName.Merge
        && MergeEngineServices.ScenesChanger is not { IsLoading: true }
        && MergeEngineServices.CutscenesPlayer is not { IsPlaying: true };

    public override void Open()
    {
        if (CurrentSetup is not { } setup)
        {
            return;
        }

        var manager = WindowsManager.Instance;
        manager.RemoveWindowFromQueue<RegularEventFinishWindow>();
        manager.AddWindowToQueue<RegularEventFinishWindow, RegularEventFinishWindowSetup>(() => setup);
    }
}
