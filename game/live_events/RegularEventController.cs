using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Conditions;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Windows;
using Services.LiveOps;
using Task = Balancy.Models.Task;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;
using static Game.Scripts.Events.GameEvents.BattlePassUiEvents;
using static Game.Scripts.Events.GameEvents.LiveOpsUiEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// A regular live event: once its start delay has run out it plays with two task queues (the second opens when its
/// start conditions pass) and its own shop; its tasks give experience on its level track, and reaching the top
/// level completes it, so that the player collects its rewards (see <see cref="InteractiveEventController.Collect"/>).
/// Its tasks are active only while it plays and leave the task lists when it ends. Level-up rewards of its battle
/// pass are collected all the same but granted at the end only when the pass is active then; without it the pass is
/// offered once more (<see cref="OpenBattlePassLastChanceWindowEvent"/>).
/// </summary>
public class RegularEventController : InteractiveEventController
{
    private readonly DisposableBag _subscriptions = new();
    private ConditionsObserver? _secondTasksObserver;
    private bool _listensToLevels;

    public RegularEventController(RegularEventConfig config)
        : base(config)
    {
        Config = config;
    }

    public new RegularEventConfig Config { get; }

    public override InteractiveEventType Type => InteractiveEventType.RegularEvent;

    /// <summary>The event's own state; null until the event is set up.</summary>
    public RegularEventProfile EventProfile => (RegularEventProfile)Profile;

    /// <summary>The event's shop; made at each start of the event.</summary>
    public RegularEventShopController? Shop { get; private set; }

    public bool IsSecondTasksActive => Profile is RegularEventProfile { IsSecondTasksActive: true };

    /// <summary>The event has a battle pass and it is active.</summary>
    public bool HasBattlePass =>
        Config.BattlePassId != BattlePassId.None && MergeEngineServices.BattlePasses?.IsBattlePassActive(Config.BattlePassId) == true;

    /// <summary>What the player gets of the collected rewards: the battle pass's only with the pass (active now, or at the end once ended).</summary>
    public IReadOnlyList<RewardBase> EarnedRewards => IsStarted
        ? CollectedRewards.Where(r => r.BattlePassId == BattlePassId.None || (HasBattlePass && r.BattlePassId == Config.BattlePassId)).ToArray()
        : RewardsToGrant;

    /// <summary>The collected rewards that belong to the event's battle pass, in the order they were collected.</summary>
    public IReadOnlyList<RewardBase> CollectedPassRewards =>
        Config.BattlePassId == BattlePassId.None ? Array.Empty<RewardBase>() : CollectedRewards.Where(r => r.BattlePassId == Config.BattlePassId).ToArray();

    public IReadOnlyList<RegularEventTask> GetQueue(RegularEventQueue queue) =>
        queue == RegularEventQueue.FirstQueue ? Config.FirstTasks.TasksQueue : Config.SecondTasks.TasksQueue;

    public bool IsQueueOpen(RegularEventQueue queue) => queue == RegularEventQueue.FirstQueue || IsSecondTasksActive;

    /// <summary>The task the queue stands at; null when the queue is done or not open.</summary>
    public Task? GetCurrentTask(RegularEventQueue queue) => IsQueueOpen(queue) ? CurrentEntry(queue)?.Task : null;

    public bool IsCurrentTaskReady(RegularEventQueue queue) =>
        State == InteractiveEventState.Running && GetCurrentTask(queue) is { } task && MergeEngineServices.Tasks.IsTaskReady(task);

    /// <summary>What the main board holds of each item the queue's current task takes.</summary>
    public IReadOnlyList<RequiredItemProgress> GetTaskProgress(RegularEventQueue queue)
    {
        var task = GetCurrentTask(queue);
        if (task == null)
        {
            return Array.Empty<RequiredItemProgress>();
        }

        var space = MergeEngineServices.Space;
        return task.RequiredItems
            .Select(r => new RequiredItemProgress(r.Item, space?.GetAvailableItemsCount(new MergeChainLevel(r.Item.Chain.UnnyId, r.Item.Level)) ?? 0, r.Count))
            .ToArray();
    }

    /// <summary>
    /// Completes the queue's current task (its items leave the board, its rewards are granted) and moves the queue on
    /// to the task's next one. False, with nothing changed, while the event does not play or the task is not ready.
    /// </summary>
    public bool CompleteTask(RegularEventQueue queue)
    {
        var entry = IsQueueOpen(queue) ? CurrentEntry(queue) : null;
        if (State != InteractiveEventState.Running || entry == null)
        {
            Log.Error(this, string.Format("Event {0} has no task to complete in {1} while {2}", Id, queue, State));
            return false;
        }

        var next = entry.NextTask;
        if (!MergeEngineServices.Tasks.CompleteTask(entry.Task))
        {
            return false;
        }

        var profile = EventProfile;
        var tasks = GetQueue(queue);
        var position = next == null ? -1 : FindPosition(tasks, next);
        if (next != null && position < 0)
        {
            Log.Error(this, string.Format("Task {0} follows {1} but is not in {2} of event {3}", next.UnnyId, entry.Task.UnnyId, queue, Id));
        }

        profile.TasksIndexByType[queue] = position >= 0 ? position : CurrentIndex(queue) + 1;
        ActivateCurrentTask(queue);
        if (position >= 0)
        {
            EventsController.Fire(new RegularEventTaskAdvancedEvent(queue, next!));
        }

        CheckLevels();
        return true;
    }

    protected override InteractiveEventProfile CreateProfile() => new RegularEventProfile();

    protected override bool IsGrantedAtEnd(RewardBase reward) =>
        reward.BattlePassId == BattlePassId.None || (reward.BattlePassId == Config.BattlePassId && EventProfile.HasBattlePassAtEnd);

    /// <summary>After a purchase of the event's shop: its experience may have raised the level.</summary>
    internal void OnShopPurchase() => CheckLevels();

    protected override void OnInitialize()
    {
        Shop = new RegularEventShopController(this, EventProfile.Shop, MergeEngineServices.Shop.Purchases);
    }

    protected override void OnResumed()
    {
        if (LevelController?.IsMaxLevel == true)
        {
            OnCompleted();
            return;
        }

        if (!_listensToLevels)
        {
            _listensToLevels = true;
            EventsController.Subscribe<LevelAdvancedEvent>(this, OnLevelAdvanced, _subscriptions);
        }

        if (State != InteractiveEventState.Running)
        {
            return;
        }

        ActivateCurrentTask(RegularEventQueue.FirstQueue);
        if (IsSecondTasksActive)
        {
            ActivateCurrentTask(RegularEventQueue.SecondQueue);
        }
        else
        {
            ObserveSecondTasks();
        }
    }

    protected override void OnDelayEnded()
    {
        Shop?.Activate();
        ActivateCurrentTask(RegularEventQueue.FirstQueue);
        EventsController.Fire(new RegularEventActivatedEvent());
    }

    protected override void OnPlayStarted() => ObserveSecondTasks();

    protected override void OnStop()
    {
        if (_listensToLevels)
        {
            _listensToLevels = false;
            _subscriptions.Dispose();
        }

        _secondTasksObserver?.Stop();
        _secondTasksObserver = null;
    }

    protected override void OnFinish()
    {
        // The tasks of an ended event leave the task lists.
        EventProfile.IsSecondTasksActive = false;
        foreach (var queue in new[] { RegularEventQueue.FirstQueue, RegularEventQueue.SecondQueue })
        {
            if (CurrentEntry(queue)?.Task is { } task && MergeEngineServices.Tasks.IsTaskActive(task))
            {
                MergeEngineServices.Tasks.DeactivateTask(task);
            }
        }

        if (Config.BattlePassId == BattlePassId.None)
        {
            return;
        }

        // The pass ends with its event; its rewards are granted after the end's announcement, by what is noted here.
        EventProfile.HasBattlePassAtEnd = HasBattlePass;
        if (EventProfile.HasBattlePassAtEnd)
        {
            MergeEngineServices.BattlePasses!.DeactivateBattlePass(Config.BattlePassId);
            return;
        }

        EventsController.Fire(new OpenBattlePassLastChanceWindowEvent(
            LiveOpsService.Current.Localize(Config.NameLoc), Level, CollectedPassRewards, Config.BattlePassId));
    }

    private static int FindPosition(IReadOnlyList<RegularEventTask> tasks, Task task)
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].Task == task)
            {
                return i;
            }
        }

        return -1;
    }

    private int CurrentIndex(RegularEventQueue queue) =>
        Profile is RegularEventProfile profile && profile.TasksIndexByType.TryGetValue(queue, out var index) ? Math.Max(0, index) : 0;

    private RegularEventTask? CurrentEntry(RegularEventQueue queue)
    {
        var tasks = GetQueue(queue);
        var index = CurrentIndex(queue);
        return index < tasks.Count ? tasks[index] : null;
    }

    private void ActivateCurrentTask(RegularEventQueue queue)
    {
        var tasks = MergeEngineServices.Tasks;
        if (CurrentEntry(queue)?.Task is { } task && !tasks.IsTaskActive(task) && !tasks.IsTaskCompleted(task))
        {
            tasks.ActivateTask(task);
        }
    }

    private void ObserveSecondTasks()
    {
        if (IsSecondTasksActive || _secondTasksObserver != null || State != InteractiveEventState.Running)
        {
            return;
        }

        _secondTasksObserver = MergeEngineServices.Conditions.CreateObserver(Config.SecondTasks.StartConditions, isMet =>
        {
            if (!isMet || _secondTasksObserver == null)
            {
                return;
            }

            _secondTasksObserver.Stop();
            _secondTasksObserver = null;
            EventProfile.IsSecondTasksActive = true;
            ActivateCurrentTask(RegularEventQueue.SecondQueue);
            EventsController.Fire(new RegularEventTasksUpdatedEvent());
        });
        _secondTasksObserver.Start();
    }

    private void OnLevelAdvanced(LevelAdvancedEvent e)
    {
        if (IsStarted && e.levelResource == Config.Levels?.LevelResource && LevelController?.IsMaxLevel == true)
        {
            OnCompleted();
        }
    }

    /// <summary>The top level is reached: the open windows make way for the event's result.</summary>
    private void OnCompleted()
    {
        WindowsManager.Instance.CloseAll();
        EventsController.Fire(new RegularEventFinishedEvent(this));
    }
}
