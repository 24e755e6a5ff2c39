/*
 * Shows a board task and offers a way to the merge scene; it does not complete the task itself.
 * Setup fills the title, rewards and needs for the given task, and afterwards only the needs are
 * redrawn, when an event reports that this task's readiness changed. The subscription is made in
 * OnCreated and ends in OnDestroyed through the shared bag.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.MergeEngine;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Windows;

/// <summary>A task done on the board: what it takes (and how much of it the board holds), what it gives, and the way to the board.</summary>
public sealed class MergeTaskWindow : Window<MergeTaskWindowSetup>
{
    private readonly DisposableBag _subscriptions = new();
    private readonly Action<TaskReadyChangedEvent> _onReadyChanged;
    private Task? _task;

    public MergeTaskWindow()
    {
        _onReadyChanged = e =>
        {
            // Readiness events arrive for other tasks too; the comparison is by reference, so only
            // the very task object given to Setup triggers a redraw.
            if (ReferenceEquals(e.task, _task) && NeedsList is not null)
            {
                TaskNeedsList.Fill(NeedsList, e.task);
            }
        };
    }

    public Text? TitleText { get; set; }

    public SceneObject? NeedsList { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Button? BoardButton { get; set; }

    public Button? CloseButton { get; set; }

    public Task? Task => _task;

    public override void Setup(MergeTaskWindowSetup setup)
    {
        _task = setup.Task;
        if (TitleText is not null)
        {
            TitleText.Value = LiveOpsService.Current.Localize(_task.NameLoc);
        }

        if (RewardsList is not null)
        {
            RewardChips(RewardsList, _task.Rewards, 20);
        }

        if (NeedsList is not null)
        {
            TaskNeedsList.Fill(NeedsList, _task);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe(this, _onReadyChanged, _subscriptions);
        // A button gets its handler only if it is assigned by the time this runs; one assigned
        // later would not react.
        if (BoardButton is not null)
        {
            BoardButton.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<MergeTaskWindow>();
                // Without a scene changer the click still closes the window, but no scene is
                // loaded.
                MergeEngineServices.ScenesChanger?.LoadScene(SceneName.Merge);
            };
        }

        if (CloseButton is not null)
        {
            CloseButton.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<MergeTaskWindow>();
            };
        }
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();
}
