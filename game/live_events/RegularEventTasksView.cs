using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The regular event's current tasks, a card for each open queue: the task, what the main board holds of the items it
/// takes, what it gives, and its complete button while it is ready. Completing a task moves its queue on; the
/// second queue's card comes when that queue opens.
/// </summary>
public sealed class RegularEventTasksView : Component
{
    private static readonly Color ReadyColor = Palette.Go;

    private readonly List<(RegularEventQueue Queue, Button Button)> _cards = new();
    private readonly DisposableBag _subscriptions = new();
    private bool _isDirty;

    public RegularEventController? Event { get; private set; }

    /// <summary>The queues whose cards are shown, and each card's complete button.</summary>
    public IReadOnlyList<(RegularEventQueue Queue, Button Button)> Cards => _cards;

    /// <summary>Raised after a card completed its task.</summary>
    public event Action<RegularEventQueue>? TaskCompleted;

    public void Show(RegularEventController controller)
    {
        Event = controller;
        Rebuild();
    }

    public void Rebuild()
    {
        _isDirty = false;
        Clear(SceneObject);
        _cards.Clear();
        if (Event is not { } controller || controller.State != InteractiveEventState.Running)
        {
            return;
        }

        var queues = new List<RegularEventQueue>();
        foreach (var queue in new[] { RegularEventQueue.FirstQueue, RegularEventQueue.SecondQueue })
        {
            if (controller.GetCurrentTask(queue) is not null)
            {
                queues.Add(queue);
            }
        }

        for (var i = 0; i < queues.Count; i++)
        {
            var min = new Vector2(0, (float)i / 2);
            _cards.Add((queues[i], Card(controller, queues[i], min, min + new Vector2(1, 0.5f))));
        }
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<LiveOpsUiEvents.RegularEventTasksUpdatedEvent>(this, _ => _isDirty = true, _subscriptions);
    }

    protected override void OnFrame()
    {
        if (_isDirty)
        {
            Rebuild();
        }
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private static bool WantedByThePark(Item item) =>
        MergeEngineServices.Tasks?.ActiveTasks.Any(t => t.Type == TaskType.Location && t.RequiredItems.Any(r => r.Item == item)) == true;

    private Button Card(RegularEventController controller, RegularEventQueue queue, Vector2 anchorMin, Vector2 anchorMax)
    {
        var texts = LiveOpsService.Current;
        var task = controller.GetCurrentTask(queue)!;
        var card = Box(SceneObject, "Task " + queue, anchorMin, anchorMax, ShopCardList.CardColor);
        card.Rect!.OffsetMin = new Vector2(0, 4);
        card.Rect.OffsetMax = new Vector2(0, -4);
        var progress = controller.GetTaskProgress(queue);
        var contested = progress.Any(p => WantedByThePark(p.Item));
        Label(card, "Name", new Vector2(0.03f, 0.04f), new Vector2(contested ? 0.6f : 0.97f, 0.3f), texts.Localize(task.NameLoc), 20, ShopCardList.Dark, TextAlignment.Left);
        if (contested)
        {
            // What this task takes from the board is then missing from the park's task.
            Label(card, "Park Wants", new Vector2(0.6f, 0.04f), new Vector2(0.97f, 0.3f), texts.Localize("Events/ParkWantsToo"), 14, ShopCardList.Dark, TextAlignment.Right);
        }

        for (var i = 0; i < progress.Count && i < 3; i++)
        {
            var item = progress[i];
            var x = 0.1f + (i * 0.2f);
            Picture(card, "Item " + i, new Vector2(x, 0.5f), new Vector2(40), ItemSpriteAtlas.Instance.Get(ItemInfo.Get(item.Item)));
            Label(card, "Count " + i, new Vector2(x - 0.08f, 0.66f), new Vector2(x + 0.08f, 0.94f),
                string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(item.OnBoard, item.Required), item.Required), 16,
                item.IsEnough ? ReadyColor : ShopCardList.Dark, TextAlignment.Center);
        }

        Label(card, "Rewards", new Vector2(0.66f, 0.3f), new Vector2(0.98f, 0.56f), ShopSections.Describe(task.Rewards), 15, ShopCardList.Dark, TextAlignment.Left);
        var isReady = controller.IsCurrentTaskReady(queue);
        var button = TextButton(card, "Complete", new Vector2(0.66f, 0.6f), new Vector2(0.97f, 0.92f), isReady ? ReadyColor : ShopCardList.OffColor, texts.Localize("Events/CompleteTask"), 18);
        button.Interactable = isReady;
        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            if (controller.CompleteTask(queue))
            {
                // The cards are made again after the click, not under it.
                _isDirty = true;
                TaskCompleted?.Invoke(queue);
            }
        };
        return button;
    }
}
