/*
 * Changes only mark the view dirty, and the next frame does the work. Task events, a changed item
 * count on the event's board and a successful completion set one flag; OnFrame sees it and calls
 * Rebuild, which draws the whole view from the active controller's open tasks. Several changes
 * between two frames therefore cost one rebuild. The count handler is tied to the engine's
 * services and is added and removed by hand, while the task subscriptions end with their bag.
 */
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
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;
using Task = Balancy.Models.Task;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The running location event's tasks over its board, a card for each of the first open ones: the items it takes
/// with what the board holds of them, what it gives, and its complete button while it is ready. The cards follow the
/// board's counts and the tasks' readiness; they are made again in the frame after a change, not under it.
/// </summary>
public sealed class LocationEventTasksView : Component
{
    /// <summary>
    /// Also fixes a card's width at a third of the view, so two open tasks fill two thirds and
    /// leave the rest empty.
    /// </summary>
    public const int MaxCards = 3;

    private static readonly Color ReadyColor = Palette.Go;

    private readonly List<(Task Task, Button Button)> _cards = new();
    private readonly DisposableBag _subscriptions = new();
    /// <summary>
    /// Kept in a field because removing the handler needs the same delegate that was added.
    /// </summary>
    private readonly Action<MergeSpaceId, ItemInfo, int> _onCountChanged;
    private bool _listensToCounts;
    /// <summary>
    /// Starts true so that the first frame builds the cards without waiting for a change.
    /// </summary>
    private bool _isDirty = true;

    public LocationEventTasksView()
    {
        // The or-assignment keeps a mark set earlier in the frame when a count of another space
        // changes after it.
        _onCountChanged = (space, _, _) => _isDirty |= space == MergeSpaceId.Event;
    }

    /// <summary>The tasks whose cards are shown, and each card's complete button.</summary>
    public IReadOnlyList<(Task Task, Button Button)> Cards => _cards;

    public static LocationEventTasksView Create(SceneObject parent)
    {
        var node = Node(parent, "Event Tasks", Vector2.Zero, Vector2.One);
        return node.AddComponent<LocationEventTasksView>();
    }

    public void Rebuild()
    {
        // Cleared before building, so a change reported during the build still brings another
        // rebuild.
        _isDirty = false;
        Clear(SceneObject);
        _cards.Clear();
        if (LocationEventsFlow.Active is not { } controller)
        {
            return;
        }

        var tasks = controller.OpenTasks;
        // The list is also empty while the active event does not play yet, so IsPlaying chooses
        // between the two texts.
        if (tasks.Count == 0)
        {
            var text = LiveOpsService.Current.Localize(controller.IsPlaying ? "Events/AllTasksDone" : "Events/Soon");
            Label(SceneObject, "Done", Vector2.Zero, Vector2.One, text, 22, ShopCardList.Dark, TextAlignment.Center);
            return;
        }

        var count = Math.Min(MaxCards, tasks.Count);
        for (var i = 0; i < count; i++)
        {
            // The cast keeps the division from being done in integers, which would put all cards
            // at 0; card 1 spans 1/3 to 2/3.
            var min = new Vector2((float)i / MaxCards, 0);
            _cards.Add((tasks[i], Card(controller, tasks[i], min, min + new Vector2(1f / MaxCards, 1))));
        }
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<TaskReadyChangedEvent>(this, _ => _isDirty = true, _subscriptions);
        EventsController.Subscribe<TaskCompletedEvent>(this, _ => _isDirty = true, _subscriptions);
        EventsController.Subscribe<TaskActivatedEvent>(this, _ => _isDirty = true, _subscriptions);
        if (MergeEngineServices.IsInitialized)
        {
            // Remembers that the handler was added, so OnDestroyed reaches for the services only
            // in that case.
            _listensToCounts = true;
            MergeEngineServices.Items.SpaceItemsCountChanged += _onCountChanged;
        }
    }

    protected override void OnFrame()
    {
        if (_isDirty)
        {
            Rebuild();
        }
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        if (_listensToCounts)
        {
            _listensToCounts = false;
            MergeEngineServices.Items.SpaceItemsCountChanged -= _onCountChanged;
        }
    }

    private Button Card(LocationEventController controller, Task task, Vector2 anchorMin, Vector2 anchorMax)
    {
        var texts = LiveOpsService.Current;
        var card = Box(SceneObject, "Task " + task.UnnyId, anchorMin, anchorMax, ShopCardList.CardColor);
        card.Rect!.OffsetMin = new Vector2(4, 0);
        card.Rect.OffsetMax = new Vector2(-4, 0);
        Label(card, "Name", new Vector2(0.04f, 0.02f), new Vector2(0.96f, 0.24f), texts.Localize(task.NameLoc), 16, ShopCardList.Dark, TextAlignment.Center);
        var progress = controller.GetTaskProgress(task);
        // Draws the first two items at most; the button goes by the task's own readiness, not by
        // the counts drawn here.
        for (var i = 0; i < progress.Count && i < 2; i++)
        {
            var item = progress[i];
            // A single item stands in the middle at 0.5; two stand at 0.28 and 0.72.
            var x = progress.Count == 1 ? 0.5f : 0.28f + (i * 0.44f);
            Picture(card, "Item " + i, new Vector2(x, 0.38f), new Vector2(36), ItemSpriteAtlas.Instance.Get(ItemInfo.Get(item.Item)));
            // The count is capped at the need: 5 on the board for a need of 3 reads 3/3.
            Label(card, "Count " + i, new Vector2(x - 0.2f, 0.5f), new Vector2(x + 0.2f, 0.66f),
                string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(item.OnBoard, item.Required), item.Required), 15,
                item.IsEnough ? ReadyColor : ShopCardList.Dark, TextAlignment.Center);
        }

        var isReady = controller.IsTaskReady(task);
        // Until the task is ready the button's caption describes the rewards instead of offering
        // completion.
        var button = TextButton(card, "Complete", new Vector2(0.08f, 0.7f), new Vector2(0.92f, 0.96f), isReady ? ReadyColor : ShopCardList.OffColor,
            isReady ? texts.Localize("Events/CompleteTask") : ShopSections.Describe(task.Rewards), 14);
        button.Interactable = isReady;
        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            // The controller checks the task again, since the card may be older than the board.
            // Success only marks the view, because a rebuild here would clear the button whose
            // click is still being handled.
            if (controller.CompleteTask(task))
            {
                _isDirty = true;
            }
        };
        return button;
    }
}
