using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using Task = Balancy.Models.Task;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// A park task: what it is, the items it takes with how many of each the board holds now, what it gives, and a
/// button that completes it once the board holds everything.
/// </summary>
public sealed class LocationTaskWindow : Window<LocationTaskWindowSetup>
{
    public static readonly Color Enough = Palette.Enough;
    public static readonly Color Missing = Palette.Missing;

    private readonly DisposableBag _subscriptions = new();
    private Task? _task;

    public Text? TitleText { get; set; }

    public SceneObject? NeedsList { get; set; }

    public SceneObject? RewardsList { get; set; }

    public Text? HintText { get; set; }

    public Button? CompleteButton { get; set; }

    public Button? CloseButton { get; set; }

    public Task? Task => _task;

    public override void Setup(LocationTaskWindowSetup setup)
    {
        _task = setup.Task;
        var texts = LiveOpsService.Current;
        if (TitleText is not null)
        {
            TitleText.Value = texts.Localize(_task.NameLoc);
        }

        if (RewardsList is not null)
        {
            RewardChips(RewardsList, _task.Rewards, 20);
        }

        Refresh();
    }

    /// <summary>Shows the board's holdings now and whether the task can be completed.</summary>
    public void Refresh()
    {
        if (_task is null)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        if (NeedsList is not null)
        {
            TaskNeedsList.Fill(NeedsList, _task);
        }

        var isReady = MergeEngineServices.Tasks?.IsTaskReady(_task) == true;
        CompleteButton?.SceneObject.SetActive(isReady);
        HintText?.SceneObject.SetActive(!isReady);

        // Alone, the close button stands in the middle.
        if (CloseButton?.SceneObject.Rect is { } close)
        {
            var left = isReady ? 0.06f : 0.29f;
            close.AnchorMin = new Vector2(left, close.AnchorMin.Y);
            close.AnchorMax = new Vector2(left + 0.42f, close.AnchorMax.Y);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<TaskReadyChangedEvent>(this, e =>
        {
            if (ReferenceEquals(e.task, _task))
            {
                Refresh();
            }
        }, _subscriptions);
        if (CompleteButton is not null)
        {
            CompleteButton.Clicked += OnCompleteClicked;
        }

        if (CloseButton is not null)
        {
            CloseButton.Clicked += OnCloseClicked;
        }
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void OnCompleteClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var tasks = MergeEngineServices.Tasks;
        if (_task is null || tasks is null)
        {
            return;
        }

        if (tasks.CompleteTask(_task))
        {
            // The park's visual sequence closes every window; without one (another scene) the window closes itself.
            WindowsManager.Instance.Close<LocationTaskWindow>();
        }
        else
        {
            Refresh();
        }
    }

    private void OnCloseClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        WindowsManager.Instance.Close<LocationTaskWindow>();
    }
}
