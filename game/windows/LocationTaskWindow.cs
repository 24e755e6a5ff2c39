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

    /// <summary>How many of an item the live event's active tasks ask for.</summary>
    private static int WantedByTheEvent(Item item)
    {
        var count = 0;
        foreach (var task in MergeEngineServices.Tasks?.ActiveTasks ?? Array.Empty<Task>())
        {
            if (task.Type != TaskType.RegularEvent)
            {
                continue;
            }

            foreach (var required in task.RequiredItems)
            {
                if (required.Item == item)
                {
                    count += required.Count;
                }
            }
        }

        return count;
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
            Clear(NeedsList);
            var required = _task.RequiredItems;
            const float rowHeight = 1f / 3;
            for (var i = 0; i < required.Count; i++)
            {
                var need = required[i];
                var have = MergeEngineServices.Space?.GetAvailableItemsCount(new MergeChainLevel(need.Item.Chain.UnnyId, need.Item.Level)) ?? 0;
                var row = Box(NeedsList, "Need " + need.Item.UnnyId, new Vector2(0, i * rowHeight), new Vector2(1, (i + 1) * rowHeight), Palette.Card);
                row.Rect!.OffsetMin = new Vector2(0, 4);
                row.Rect.OffsetMax = new Vector2(0, -4);
                var icon = Picture(row, "Icon", new Vector2(0.09f, 0.5f), new Vector2(52, 52), ItemSpriteAtlas.Instance.Get(need.Item.UnnyId));
                MergeChainInfoButton.Attach(icon.SceneObject, ItemInfo.Get(need.Item), 24);
                var contested = WantedByTheEvent(need.Item);
                Label(row, "Name", new Vector2(0.18f, 0), new Vector2(0.68f, contested > 0 ? 0.62f : 1), texts.Localize(need.Item.NameLoc), 28, Palette.Ink, TextAlignment.Left);
                if (contested > 0)
                {
                    // Handing it to the event's task takes it from the board, and from this task.
                    Label(row, "Event Wants", new Vector2(0.18f, 0.58f), new Vector2(0.98f, 0.98f), string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/EventWantsToo"), contested), 18, Missing, TextAlignment.Left);
                }

                var count = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(have, need.Count), need.Count);
                Label(row, "Count", new Vector2(0.68f, 0), new Vector2(0.95f, 1), (have >= need.Count ? "\u2714 " : string.Empty) + count, 28, have >= need.Count ? Enough : Missing, TextAlignment.Right);
            }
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
