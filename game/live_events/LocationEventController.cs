using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Log;
using Task = Balancy.Models.Task;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// A location event: once started it plays on a board of its own (merge space Event) with its own items, tasks and
/// shop. Its tasks are active while it plays, take their items from its board and give what its track and its board
/// need; they leave the task lists when it ends, and its board is cleared then.
/// </summary>
public sealed class LocationEventController : InteractiveEventController
{
    public LocationEventController(LocationEventConfig config)
        : base(config)
    {
        Config = config;
    }

    public new LocationEventConfig Config { get; }

    public override InteractiveEventType Type => InteractiveEventType.LocationEvent;

    public override MergeSpaceConfig? MergeSpace => Config.MergeSpace;

    /// <summary>The event's own state; null until the event is set up.</summary>
    public LocationEventProfile EventProfile => (LocationEventProfile)Profile;

    /// <summary>The event's shop; made at each start of the event.</summary>
    public LocationEventShopController? Shop { get; private set; }

    /// <summary>Its tasks and shop are open while it plays, also once its track is at the top.</summary>
    public bool IsPlaying => State is InteractiveEventState.Running or InteractiveEventState.Completed;

    /// <summary>The event's tasks still to do while it plays, in the configured order.</summary>
    public IReadOnlyList<Task> OpenTasks =>
        IsPlaying ? Config.Tasks.Where(t => MergeEngineServices.Tasks.IsTaskActive(t)).ToArray() : Array.Empty<Task>();

    public bool IsTaskReady(Task task) => IsPlaying && MergeEngineServices.Tasks.IsTaskActive(task) && MergeEngineServices.Tasks.IsTaskReady(task);

    /// <summary>What the event's board holds of each item the task takes.</summary>
    public IReadOnlyList<RequiredItemProgress> GetTaskProgress(Task task)
    {
        var board = MergeEngineServices.SpaceOf(MergeSpaceId.Event);
        return task.RequiredItems
            .Select(r => new RequiredItemProgress(r.Item, board.GetAvailableItemsCount(new MergeChainLevel(r.Item.Chain.UnnyId, r.Item.Level)), r.Count))
            .ToArray();
    }

    /// <summary>
    /// Completes one of the event's tasks: its items leave the event's board, its rewards are granted (items to that
    /// board). False, with nothing changed, while the event does not play or the task is not its own, active and ready.
    /// </summary>
    public bool CompleteTask(Task task)
    {
        if (!IsPlaying || !Config.Tasks.Contains(task))
        {
            Log.Error(this, string.Format("Task {0} cannot be completed in event {1} while {2}", task.UnnyId, Id, State));
            return false;
        }

        if (!MergeEngineServices.Tasks.CompleteTask(task))
        {
            return false;
        }

        CheckLevels();
        return true;
    }

    protected override InteractiveEventProfile CreateProfile() => new LocationEventProfile();

    /// <summary>After a purchase of the event's shop: its experience may have raised the level.</summary>
    internal void OnShopPurchase() => CheckLevels();

    protected override void OnInitialize()
    {
        EventProfile.ShopPrices ??= new Dictionary<string, int>(StringComparer.Ordinal);
        Shop = new LocationEventShopController(this, EventProfile.ShopPrices, PurchasesManager.Instance);
    }

    protected override void OnResumed()
    {
        if (IsPlaying)
        {
            ActivateTasks();
        }
    }

    protected override void OnPlayStarted() => ActivateTasks();

    protected override void OnFinish()
    {
        // The tasks of an ended event leave the task lists.
        var tasks = MergeEngineServices.Tasks;
        foreach (var task in Config.Tasks)
        {
            if (tasks.IsTaskActive(task))
            {
                tasks.DeactivateTask(task);
            }
        }
    }

    private void ActivateTasks()
    {
        var tasks = MergeEngineServices.Tasks;
        foreach (var task in Config.Tasks)
        {
            if (!tasks.IsTaskActive(task) && !tasks.IsTaskCompleted(task))
            {
                tasks.ActivateTask(task);
            }
        }
    }
}
