using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using Task = Balancy.Models.Task;

namespace Dravo.MergeEngine.Profile.Tasks;

/// <summary>
/// The player's tasks (section "Tasks"): active, ready and completed. From its start it observes the activation
/// conditions of every park and board task not yet active, and the readiness of every active task: its ready
/// conditions and the items it takes, which its board must hold (the event's board for a location event's task, the
/// main board for every other). Live-event tasks are activated by their events.
/// </summary>
public sealed class TasksManager : ProfileManager<TasksProfile>
{
    public const string Key = "Tasks";

    private readonly ObserverSet<string> _activationObservers = new();
    private readonly ObserverSet<string> _readyObservers = new();
    private readonly Dictionary<string, List<ConditionBase>> _readyConditions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyTasks = new(StringComparer.Ordinal);

    public TasksManager()
        : base(Key)
    {
    }

    /// <summary>The active tasks in the order they became active.</summary>
    public IReadOnlyList<Task> ActiveTasks => Profile.ActiveTasks
        .Select(id => ConfigRegistry.Current.Get<Task>(id))
        .OfType<Task>()
        .ToList();

    public IReadOnlyList<string> CompletedTaskIds => Profile.CompletedTasks;

    public bool IsTaskActive(Task task) => Profile.ActiveTasks.Contains(task.UnnyId);

    public bool IsTaskCompleted(Task task) => Profile.CompletedTasks.Contains(task.UnnyId);

    public bool IsTaskReady(Task task) => _readyTasks.Contains(task.UnnyId);

    public void ActivateTask(Task task)
    {
        Log.Info(this, "ActivateTask " + task.UnnyId);
        if (IsTaskActive(task) || IsTaskCompleted(task))
        {
            Log.Error(this, string.Format("Task {0} is already {1}", task.UnnyId, IsTaskActive(task) ? "active" : "completed"));
            _activationObservers.Stop(task.UnnyId);
            return;
        }

        _activationObservers.Stop(task.UnnyId);
        Profile.ActiveTasks.Add(task.UnnyId);
        Profile.TasksStartTime[task.UnnyId] = ProfileController.Instance.GameTime;
        DiscoverRequiredItems(task);
        EventsController.Fire(new TaskActivatedEvent(task));
        SubscribeTaskForReady(task);
    }

    /// <summary>Withdraws an active task without completing it (the tasks of a live event that ended); nothing is granted or fired.</summary>
    public void DeactivateTask(Task task)
    {
        if (!Profile.ActiveTasks.Remove(task.UnnyId))
        {
            return;
        }

        Log.Info(this, "DeactivateTask " + task.UnnyId);
        _readyObservers.Stop(task.UnnyId);
        _readyTasks.Remove(task.UnnyId);
        Profile.TasksStartTime.Remove(task.UnnyId);
    }

    public void ChangeTaskReady(Task task, bool isReady)
    {
        Log.Info(this, string.Format("ChangeTaskReady {0}, isReady: {1}", task.UnnyId, isReady));
        if (isReady)
        {
            _readyTasks.Add(task.UnnyId);
        }
        else
        {
            _readyTasks.Remove(task.UnnyId);
        }

        EventsController.Fire(new TaskReadyChangedEvent(task, isReady));
    }

    /// <summary>
    /// Records the task as completed, takes its items from its board, grants its rewards and announces it, in
    /// that order, so that the handlers of the items' removal already see the task completed. When the board cannot
    /// give the items (checked first) nothing changes and the task stays active; false then.
    /// </summary>
    public bool CompleteTask(Task task)
    {
        Log.Info(this, "CompleteTask " + task.UnnyId);
        if (!IsTaskActive(task))
        {
            Log.Error(this, string.Format("Task {0} is not active", task.UnnyId));
            return false;
        }

        if (!IsTaskReady(task))
        {
            Log.Error(this, string.Format("Task {0} is not ready", task.UnnyId));
            return false;
        }

        var space = MergeEngineServices.SpaceOf(task.ItemsSpace);
        if (task.RequiredItems.Count > 0 && (space == null || !space.HasAvailableItems(task.RequiredItems)))
        {
            Log.Error(this, string.Format("Task {0} is not completed: the {1} board does not hold its items", task.UnnyId, task.ItemsSpace == MergeSpaceId.Event ? "event's" : "main"));

            // Watched afresh, so that a readiness the board no longer backs is reported now.
            _readyObservers.Stop(task.UnnyId);
            SubscribeTaskForReady(task, resumed: true);
            return false;
        }

        _readyObservers.Stop(task.UnnyId);
        _activationObservers.Stop(task.UnnyId);
        Profile.ActiveTasks.Remove(task.UnnyId);
        _readyTasks.Remove(task.UnnyId);
        Profile.CompletedTasks.Add(task.UnnyId);
        var time = Profile.TasksStartTime.Remove(task.UnnyId, out var startTime)
            ? ProfileController.Instance.GameTime - startTime
            : 0f;
        if (task.RequiredItems.Count > 0)
        {
            space!.TryRemoveAvailableItemsFromField(task.RequiredItems);
        }

        MergeEngineServices.Rewards?.GiveRewards(task.Rewards, RewardSource.Task, task.ItemsSpace);
        EventsController.Fire(new TaskCompletedEvent(task, time));
        return true;
    }

    protected override TasksProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        StopAll();
        Profile.CompletedTasks = SavedIds.Clean<Task>(Profile.CompletedTasks, this, "task");
        var active = SavedIds.Clean<Task>(Profile.ActiveTasks, this, "task");
        active.RemoveAll(Profile.CompletedTasks.Contains);
        Profile.ActiveTasks = active;

        var startTimes = Profile.TasksStartTime ?? new Dictionary<string, float>();
        Profile.TasksStartTime = startTimes
            .Where(pair => active.Contains(pair.Key) && float.IsFinite(pair.Value))
            .ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);
    }

    protected override void OnStart()
    {
        StopAll();
        foreach (var task in ActiveTasks)
        {
            SubscribeTaskForReady(task);
        }

        var conditions = MergeEngineServices.Conditions;
        if (conditions == null)
        {
            return;
        }

        foreach (var task in ConfigRegistry.Current.GetAll<Task>())
        {
            // Each step may have activated more tasks through the events it fired.
            if (task.Type is TaskType.RegularEvent or TaskType.LocationEvent || IsTaskActive(task) || IsTaskCompleted(task) || _activationObservers.Contains(task.UnnyId))
            {
                continue;
            }

            _activationObservers.Start(task.UnnyId, conditions, task.ActivationConditions, isMet =>
            {
                if (isMet && !IsTaskActive(task) && !IsTaskCompleted(task))
                {
                    ActivateTask(task);
                }
            });
        }
    }

    protected override void OnReset() => StopAll();

    private void SubscribeTaskForReady(Task task, bool resumed = false)
    {
        var conditions = MergeEngineServices.Conditions;
        if (conditions == null || _readyObservers.Contains(task.UnnyId))
        {
            return;
        }

        var observer = _readyObservers.Start(task.UnnyId, conditions, ReadyConditionsOf(task), isMet =>
        {
            if (isMet != IsTaskReady(task))
            {
                ChangeTaskReady(task, isMet);
            }
        });

        // An observer reports only a change from "not met"; a task that was ready and is not any more must hear it.
        if (resumed && !observer.IsMet && IsTaskReady(task))
        {
            ChangeTaskReady(task, false);
        }
    }

    /// <summary>The ready conditions of the task together with one has-item condition for each item it takes.</summary>
    private List<ConditionBase> ReadyConditionsOf(Task task)
    {
        if (!_readyConditions.TryGetValue(task.UnnyId, out var list))
        {
            list = new List<ConditionBase>(task.ReadyConditions);
            foreach (var required in task.RequiredItems)
            {
                list.Add(new ConditionHasItem(required.Item, required.Count, task.ItemsSpace));
            }

            _readyConditions[task.UnnyId] = list;
        }

        return list;
    }

    private static void DiscoverRequiredItems(Task task)
    {
        var discovery = MergeEngineServices.Discovery;
        if (discovery == null)
        {
            return;
        }

        foreach (var required in task.RequiredItems)
        {
            discovery.DiscoverItem(new MergeChainLevel(required.Item.Chain.UnnyId, required.Item.Level), false);
        }
    }

    private void StopAll()
    {
        _activationObservers.StopAll();
        _readyObservers.StopAll();
        _readyTasks.Clear();
    }
}
