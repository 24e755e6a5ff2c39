/*
 * Follows tasks through activation, readiness, completion, deactivation and restarts, using the
 * small TestContent documents. A test changes the board or calls the tasks manager, then compares
 * the log lines and events gathered in h.Events, where Only keeps the entries with the given
 * prefixes in their order. Managers are reached through the static MergeEngineServices, so they
 * have to be read again after a restart. The later tests start from a saved profile or swap the
 * content between runs, to show which progress survives.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;
using Task = Balancy.Models.Task;

namespace MergeEngine.Tests.Progress;

public sealed class TasksTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Tasks, TestContent.Levels, TestContent.Locks };

    [Fact]
    public void ActivationReadinessAndCompletionLogAndFireInOrder()
    {
        using var h = new ProgressHost(Content);
        var a = h.Record<Task>("task_a");

        // The first task has no activation conditions: it is activated when the sections start.
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(a));
        // task_event has no activation conditions either, but as a RegularEvent it is not started
        // along with the location tasks.
        Assert.False(MergeEngineServices.Tasks.IsTaskActive(h.Record<Task>("task_event")));

        h.Events.Clear();
        // The flowers are put down one by one, and only the second meets the count of 2, so the
        // log holds a single readiness change.
        Board.Put("flower_2");
        Board.Put("flower_2");
        h.Host.StepFrames(9, 0.25f);
        Assert.True(MergeEngineServices.Tasks.CompleteTask(a));

        // The order matters to listeners: items go and rewards arrive before TaskCompleted, and
        // only then do the unlock and the activation that depend on task_a follow. Nine frames of
        // 0.25 s were stepped, and the reported 2 seconds equal eight of them.
        Assert.Equal(new[]
        {
            "info: [TasksManager] ChangeTaskReady task_a, isReady: True",
            "TaskReadyChanged task_a, True",
            "info: [TasksManager] CompleteTask task_a",
            "ItemsRemovedFromField 2 cells",
            "ResourceChanged Soft, 10, 10, Reward, Task",
            "ResourceChanged ExpMain, 10, 10, Reward, Task",
            "TaskCompleted task_a, 2",
            "info: [ContentLocksManager] UnlockContent Inventory",
            "ContentUnlocked Inventory",
            "info: [TasksManager] ActivateTask task_b",
            "TaskActivated task_b",
        }, h.Events.Only("info: [TasksManager]", "Task", "ItemsRemoved", "ResourceChanged", "ContentUnlocked", "info: [ContentLocksManager]", "error:"));
        Assert.Equal(0, Board.Count("flower_2"));
        Assert.True(MergeEngineServices.Tasks.IsTaskCompleted(a));
        Assert.False(MergeEngineServices.Tasks.IsTaskReady(a));
    }

    [Fact]
    public void ReadinessFollowsTheBoardAndActivatedIsAnnouncedBeforeReadiness()
    {
        using var h = new ProgressHost(Content);
        Board.Put("flower_2", 2);
        MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_a"));
        h.Events.Clear();

        // A task that is ready the moment it activates hears so in its own event, after the activation.
        Board.Put("tool_2");
        // Taking the only tool_2 away must withdraw the readiness, and putting it back must
        // announce it again.
        Board.RemoveOne("tool_2");
        Board.Put("tool_2");
        Assert.Equal(new[]
        {
            "TaskReadyChanged task_b, True",
            "TaskReadyChanged task_b, False",
            "TaskReadyChanged task_b, True",
        }, h.Events.Only("Task"));

        h.Events.Clear();
        MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_b"));
        // No frame was stepped since task_b became active, hence 0 seconds. task_c activates
        // without a readiness event, because its ready condition is the shop, which is still
        // locked.
        Assert.Equal(new[] { "TaskCompleted task_b, 0", "TaskActivated task_c" }, h.Events.Only("Task"));
    }

    [Fact]
    public void CompletionWithoutTheItemsOnTheBoardGrantsNothingAndKeepsTheTask()
    {
        using var h = new ProgressHost(Content);
        var a = h.Record<Task>("task_a");
        Board.Put("flower_2", 2);
        Assert.True(MergeEngineServices.Tasks.IsTaskReady(a));

        // The saved field loses the items behind the board's back: the task still reads as ready until the
        // completion finds them missing, and then follows the board again.
        MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items.Clear();
        h.Events.Clear();
        Assert.False(MergeEngineServices.Tasks.CompleteTask(a));

        // The attempt is logged first, the missing items stop it, and only then is readiness
        // corrected. The filter includes resource and item removal events, so their absence shows
        // that nothing was granted or taken.
        Assert.Equal(new[]
        {
            "info: [TasksManager] CompleteTask task_a",
            "error: [TasksManager] Task task_a is not completed: the main board does not hold its items",
            "info: [TasksManager] ChangeTaskReady task_a, isReady: False",
            "TaskReadyChanged task_a, False",
        }, h.Events.Only("info: [TasksManager]", "error:", "Task", "ResourceChanged", "ItemsRemoved"));
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(a));
        Assert.False(MergeEngineServices.Tasks.IsTaskCompleted(a));
        Assert.Equal(0, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
    }

    [Fact]
    public void TheItemsLeaveTheBoardOnlyOnceTheTaskIsRecordedCompleted()
    {
        using var h = new ProgressHost(Content);
        var a = h.Record<Task>("task_a");
        Board.Put("flower_2", 2);
        // Nullable on purpose: null means the handler never ran, and both Assert.True and
        // Assert.False fail on null.
        bool? completedWhenRemoved = null;
        bool? activeWhenRemoved = null;
        var watcher = new object();
        // The handler runs during CompleteTask, so it sees the task's state at the moment the
        // items leave: already completed and no longer active.
        Dravo.Events.EventsController.Subscribe<MergeEngineEvents.MergeItemEvents.ItemsRemovedFromFieldEvent>(watcher, _ =>
        {
            completedWhenRemoved = MergeEngineServices.Tasks.IsTaskCompleted(a);
            activeWhenRemoved = MergeEngineServices.Tasks.IsTaskActive(a);
        });

        Assert.True(MergeEngineServices.Tasks.CompleteTask(a));
        Assert.True(completedWhenRemoved);
        Assert.False(activeWhenRemoved);
    }

    /// <summary>
    /// At the start task_b is inactive because task_a is not done, and task_a is active but lacks
    /// its flowers, which gives one case for each refusal.
    /// </summary>
    [Theory]
    [InlineData("task_b", "error: [TasksManager] Task task_b is not active")]
    [InlineData("task_a", "error: [TasksManager] Task task_a is not ready")]
    public void CompletingATaskThatIsNotActiveOrNotReadyChangesNothing(string taskId, string error)
    {
        using var h = new ProgressHost(Content);
        h.Events.Clear();

        Assert.False(MergeEngineServices.Tasks.CompleteTask(h.Record<Task>(taskId)));

        Assert.Equal(new[] { "info: [TasksManager] CompleteTask " + taskId, error }, h.Events.Only("info: [TasksManager]", "error:", "Task", "ResourceChanged"));
    }

    [Fact]
    public void ActivatingATaskTwiceIsRefused()
    {
        using var h = new ProgressHost(Content);
        h.Events.Clear();

        MergeEngineServices.Tasks.ActivateTask(h.Record<Task>("task_a"));

        // The second activation is logged as an attempt and then refused, with no TaskActivated
        // event and no duplicate in the active list.
        Assert.Equal(new[] { "info: [TasksManager] ActivateTask task_a", "error: [TasksManager] Task task_a is already active" }, h.Events.Only("info: [TasksManager]", "error:", "Task"));
        Assert.Single(MergeEngineServices.Tasks.ActiveTasks);
    }

    [Fact]
    public void ADeactivatedTaskIsNeitherActiveNorCompletedNorReadyAndGrantsNothing()
    {
        using var h = new ProgressHost(Content);
        var task = h.Record<Task>("task_event");
        var tasks = MergeEngineServices.Tasks;
        tasks.ActivateTask(task);
        // task_event has neither required items nor ready conditions, so it is ready as soon as it
        // is activated.
        Assert.True(tasks.IsTaskReady(task));
        h.Events.Clear();

        tasks.DeactivateTask(task);
        // The repeated call has to be silent. The unfiltered Entries below hold one line, so the
        // second deactivation neither logs nor raises anything.
        tasks.DeactivateTask(task);

        Assert.Equal(new[] { "info: [TasksManager] DeactivateTask task_event" }, h.Events.Entries);
        Assert.False(tasks.IsTaskActive(task) || tasks.IsTaskCompleted(task) || tasks.IsTaskReady(task));
        // The task must not come back either from the saved state or by being activated again at
        // the start.
        h.Restart();
        Assert.False(MergeEngineServices.Tasks.IsTaskActive(task));
    }

    [Fact]
    public void RestartKeepsActiveCompletedAndTheStartTime()
    {
        using var h = new ProgressHost(Content);
        Board.Put("flower_2", 2);
        MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_a"));
        // Gives task_b some active time before the restart, to be added to the time after it.
        h.Host.StepFrames(5, 0.25f);

        h.Restart();

        var tasks = MergeEngineServices.Tasks;
        Assert.True(tasks.IsTaskCompleted(h.Record<Task>("task_a")));
        Assert.Equal(new[] { "task_b" }, tasks.ActiveTasks.Select(t => t.UnnyId));
        // Restored tasks are not announced again. There is no Clear before this check although
        // task_b was activated in the first run, so it relies on Restart beginning a new log.
        Assert.Empty(h.Events.Only("TaskActivated"));
        h.Host.StepFrames(3, 0.25f);
        Board.Put("tool_2");
        tasks.CompleteTask(h.Record<Task>("task_b"));
        // The time spans both runs: 5 and 3 frames of 0.25 s are stepped, and the expected 1.5
        // seconds equal 4 + 2 of them, one fewer in each run.
        Assert.Contains("TaskCompleted task_b, 1.5", h.Events.Entries);
    }

    [Fact]
    public void SavedTasksThatLeftTheContentAreKeptOutOfPlayAndTheRestLoads()
    {
        // Each list pairs an id from the content with one it lacks, and the only start time
        // belongs to the missing task, so task_b is active without one.
        const string Saved = @"{ ""Profile"": { ""Tasks"": {
            ""ActiveTasks"": [ ""task_b"", ""task_gone"" ], ""CompletedTasks"": [ ""task_a"", ""task_old"" ],
            ""TasksStartTime"": { ""task_gone"": 3.0 } },
            ""ContentLocks"": { ""UnlockedContents"": [ 3 ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);

        Assert.Equal(new[] { "task_b" }, MergeEngineServices.Tasks.ActiveTasks.Select(t => t.UnnyId));
        // The ids are kept as saved, including task_old, while ActiveTasks above lists just the
        // tasks that the content can supply.
        Assert.Equal(new[] { "task_a", "task_old" }, MergeEngineServices.Tasks.CompletedTaskIds);
        Assert.Contains("[TasksManager] Saved task \"task_gone\" is not in the content; it is kept for a later start and left out of play", h.Log.Warnings);
        Assert.Contains("[TasksManager] Saved task \"task_old\" is not in the content; it is kept for a later start and left out of play", h.Log.Warnings);

        // Without a start time the completion reports 0 seconds.
        Board.Put("tool_2");
        h.Host.StepFrames(3, 0.25f);
        MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_b"));
        Assert.Contains("TaskCompleted task_b, 0", h.Events.Entries);
        Assert.True(MergeEngineServices.ContentLocks!.IsUnlocked(ContentId.Inventory));
    }

    [Fact]
    public void AStartOnDamagedContentLosesNoProgressAndTheGoodContentBringsItBack()
    {
        using var h = new ProgressHost(Content);
        Board.Put("flower_2", 2);
        Assert.True(MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_a")));
        Board.Put("flower_3");
        Board.Put("tool_1");

        // Task a lost its reward and the flowers' chain its last level: both are gone from the content.
        var damagedItems = TestContent.Items.Replace(@", ""flower_3"" ]", " ]").Replace(@"{ ""UnnyId"": ""flower_3"" }, ", "");
        // The reward id is defined nowhere, so the whole of task_a falls out of the loaded
        // content, not just its reward.
        var damagedTasks = TestContent.Tasks.Replace(@"""Rewards"": [ ""soft_10"", ""exp_10"" ]", @"""Rewards"": [ ""no_such_reward"" ]");
        h.RestartOn(damagedItems, damagedTasks, TestContent.Levels, TestContent.Locks);
        Assert.Null(Balancy.DataEditor.ConfigRegistry.Current.Get<Task>("task_a"));
        Assert.DoesNotContain(h.Log.Errors, l => l.Contains("dropped", StringComparison.Ordinal));
        // flower_3 is still in the saved progress but stays off the board while its item is
        // unknown.
        Assert.Equal(new[] { "tool_1" }, MergeEngineServices.MainSpace.Items.Select(i => i.Info.ItemId));

        // The proof that nothing was lost: the run on damaged content has come between, and its
        // save must still hold the completed task and the hidden flower.
        h.RestartOn(Content);
        Assert.True(MergeEngineServices.Tasks.IsTaskCompleted(h.Record<Task>("task_a")));
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(h.Record<Task>("task_b")));
        // Sorted before comparing, because the position of the restored flower among the items is
        // not part of the rule.
        Assert.Equal(new[] { "flower_3", "tool_1" }, MergeEngineServices.MainSpace.Items.Select(i => i.Info.ItemId).Order());
    }

    [Fact]
    public void ContentWithoutTasksLeavesTheSavedTasksAlone()
    {
        const string Saved = @"{ ""Profile"": { ""Tasks"": { ""ActiveTasks"": [ ""task_b"" ], ""CompletedTasks"": [ ""task_a"" ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, TestContent.Items);

        // The task documents did not load: nothing can be checked, and nothing is lost at the next save.
        Assert.Empty(h.Log.Errors);
        // The restart makes the profile go through a save, and the file it wrote is then read
        // directly.
        h.Restart();
        // Matches the compact JSON text, so it also depends on ActiveTasks being written directly
        // before CompletedTasks and without spaces.
        Assert.Contains("\"ActiveTasks\":[\"task_b\"],\"CompletedTasks\":[\"task_a\"]", File.ReadAllText(Dravo.Profile.ProfileController.GetMainProfileFilePath()));
    }
}
