/*
 * Checks that conditions are reported to an observer when they become met, and that a stopped
 * observer hears nothing more. For each kind, a probe task in the test content carries one
 * condition; Probe fetches it, Observe watches it, and MakeTrue does whatever makes it true. The
 * kind is a plain string that links the three: it is the id of the probe task, the entry in Kinds
 * and the case in MakeTrue. Two further tests cover the event subscriptions behind the handlers
 * and lists of several conditions.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using GameEngine;
using MergeEngine.Tests.Progress.Support;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;
using Task = Balancy.Models.Task;

namespace MergeEngine.Tests.Progress;

public sealed class ConditionsTests
{
    // Each probe is a live-event task (never activated by itself) whose one activation condition is the kind under test.
    private const string Probes = @"{
        ""Cutscenes"": [ { ""UnnyId"": ""cs"", ""ActivationConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_c"" } ] } ],
        ""Tasks"": [
            { ""UnnyId"": ""TaskActivated"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionTaskActivated"", ""Task"": ""task_b"" } ] },
            { ""UnnyId"": ""TaskCompleted"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_a"" } ] },
            { ""UnnyId"": ""CutsceneActive"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionCutsceneActive"", ""Cutscene"": ""cs"" } ] },
            { ""UnnyId"": ""CutsceneCompleted"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionCutsceneCompleted"", ""Cutscene"": ""cs"" } ] },
            { ""UnnyId"": ""CurrentScene"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionCurrentScene"", ""Scene"": ""Merge"" } ] },
            { ""UnnyId"": ""ContentUnlocked"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionContentUnlocked"", ""Content"": ""Sell"" } ] },
            { ""UnnyId"": ""ItemUsed"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionItemUsed"", ""MergeChain"": ""chain_flower"", ""MinLevel"": 2, ""MaxLevel"": 3 } ] },
            { ""UnnyId"": ""HasItem"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionHasItem"", ""Item"": ""flower_1"", ""Count"": 2 } ] },
            { ""UnnyId"": ""SpaceInStupor"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionSpaceInStupor"" } ] },
            { ""UnnyId"": ""Level"", ""Type"": ""RegularEvent"", ""ActivationConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ] } ] }";

    /// <summary>
    /// A new kind needs a probe with the same id and a case in MakeTrue. Without the case nothing
    /// happens there, and the test fails for want of a report.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "TaskActivated", "TaskCompleted", "CutsceneActive", "CutsceneCompleted", "CurrentScene",
        "ContentUnlocked", "ItemUsed", "HasItem", "SpaceInStupor", "Level",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AConditionIsReportedMetWhileObservedAndNotAfterTheObservationStopped(string kind)
    {
        // Observed: the observer hears the change.
        using (var h = Start())
        {
            var reports = new List<bool>();
            var condition = Probe(h, kind);
            var observer = MergeEngineServices.Conditions.Observe(new[] { condition }, reports.Add);
            Assert.Empty(reports);

            MakeTrue(h, kind);

            Assert.Equal(new[] { true }, reports);
            Assert.True(observer.IsMet);
            // A used item and a stupor are moments, not lasting states. The observer keeps such a
            // condition as met once it has happened, while a fresh question to the service answers
            // false.
            var isMoment = kind is "ItemUsed" or "SpaceInStupor";
            Assert.Equal(!isMoment, MergeEngineServices.Conditions.IsMet(condition));
        }

        // Stopped: the handler lets the condition go and the observer hears nothing.
        using (var h = Start())
        {
            var reports = new List<bool>();
            var condition = Probe(h, kind);
            var handler = MergeEngineServices.Conditions.GetHandler(condition.GetType())!;
            // The count is compared with its earlier value and not with zero, because other
            // content, such as a cutscene waiting for a task, can watch conditions of the same
            // kind.
            var watchedBefore = handler.WatchCount;
            var observer = MergeEngineServices.Conditions.Observe(new[] { condition }, reports.Add);
            Assert.Equal(watchedBefore + 1, handler.WatchCount);

            observer.Stop();
            Assert.Equal(watchedBefore, handler.WatchCount);
            // The same change that was reported in the first half now happens after the stop, so
            // the empty list shows that the observer was let go.
            MakeTrue(h, kind);

            Assert.Empty(reports);
            Assert.False(observer.IsObserving);
        }
    }

    [Fact]
    public void AHandlerListensToItsEventOnlyWhileItWatches()
    {
        using var h = Start();
        var condition = Probe(h, "ItemUsed");
        // This needs a started game in which nothing else subscribes to ItemUsedEvent; a new
        // listener for it elsewhere would break the first and last checks.
        Assert.False(EventsController.HasWatchers<ItemUsedEvent>());

        var first = MergeEngineServices.Conditions.Observe(new[] { condition }, _ => { });
        var second = MergeEngineServices.Conditions.Observe(new[] { condition }, _ => { });
        first.Stop();
        // Two observers share the subscription, so it must outlive the first stop and end with the
        // second.
        Assert.True(EventsController.HasWatchers<ItemUsedEvent>());
        second.Stop();

        Assert.False(EventsController.HasWatchers<ItemUsedEvent>());
    }

    [Fact]
    public void AListIsMetOnlyWhileAllItsConditionsAreAndItsChangesAreReported()
    {
        using var h = Start();
        var reports = new List<bool>();
        var list = new[] { Probe(h, "HasItem"), Probe(h, "ContentUnlocked") };
        MergeEngineServices.Conditions.Observe(list, reports.Add);

        // Two flowers satisfy HasItem, but the list stays unmet until the unlock gives the first
        // true. Removing one flower leaves 1 of the 2 needed and gives false, and putting one back
        // gives true.
        Board.Put("flower_1", 2);
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.Sell);
        Board.RemoveOne("flower_1");
        Board.Put("flower_1");

        Assert.Equal(new[] { true, false, true }, reports);
        // An empty list has nothing left to wait for, so it counts as met from the start.
        Assert.True(MergeEngineServices.Conditions.Observe(Array.Empty<ConditionBase>(), _ => { }).IsMet);
    }

    private static ProgressHost Start()
    {
        var h = new ProgressHost(TestContent.Items, TestContent.Tasks, TestContent.Levels, Probes);
        // The player is turned off so that the cutscene kinds change state only through the calls
        // in MakeTrue.
        MergeEngineServices.CutscenesPlayer.Disable();
        return h;
    }

    /// <summary>
    /// Single throws if a probe has no condition or more than one, so a probe always tests exactly
    /// one kind.
    /// </summary>
    private static ConditionBase Probe(ProgressHost h, string kind) => h.Record<Task>(kind).ActivationConditions.Single();

    /// <summary>
    /// Brings about the change that meets the condition of the given kind. It must work from a
    /// freshly started host, as no case relies on another one.
    /// </summary>
    private static void MakeTrue(ProgressHost h, string kind)
    {
        switch (kind)
        {
            case "TaskActivated":
                MergeEngineServices.Tasks.ActivateTask(h.Record<Task>("task_b"));
                break;
            case "TaskCompleted":
                // The task needs its two flowers on the board before it can be completed. The
                // assertion makes a refused completion fail here and not later as a missing
                // report.
                Board.Put("flower_2", 2);
                Assert.True(MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_a")));
                break;
            case "CutsceneActive":
                MergeEngineServices.Cutscenes.ActivateCutscene(h.Record<Cutscene>("cs"));
                break;
            case "CutsceneCompleted":
                // The cutscene is activated by hand first, since its own condition waits for
                // task_c, which no case completes.
                MergeEngineServices.Cutscenes.ActivateCutscene(h.Record<Cutscene>("cs"));
                MergeEngineServices.Cutscenes.CompleteCutscene(h.Record<Cutscene>("cs"));
                break;
            case "CurrentScene":
                // The scene gets an empty builder, which is enough to load it, and the change
                // event follows once it has been loaded.
                Scenes.Define("Merge", "Merge", _ => { });
                h.Host.LoadScene("Merge");
                EventsController.Fire(new SceneChangedEvent(SceneName.Merge));
                break;
            case "ContentUnlocked":
                MergeEngineServices.ContentLocks!.UnlockContent(ContentId.Sell);
                break;
            case "ItemUsed":
                // Only the third event fits the probe, which wants chain_flower at levels 2 to 3:
                // the first is level 1 and the second belongs to another chain.
                EventsController.Fire(new ItemUsedEvent(new MergeChainLevel("chain_flower", 1)));
                EventsController.Fire(new ItemUsedEvent(new MergeChainLevel("chain_tool", 2)));
                EventsController.Fire(new ItemUsedEvent(new MergeChainLevel("chain_flower", 3)));
                break;
            case "HasItem":
                // The probe asks for 2, so the first flower is not enough and the second one meets
                // it.
                Board.Put("flower_1");
                Board.Put("flower_1");
                break;
            case "SpaceInStupor":
                EventsController.Fire(default(SpaceStuporEvent));
                break;
            case "Level":
                // Level 2 is exactly the probe's minimum, which shows that the bound is inclusive.
                MergeEngineServices.UserLevel!.SetLevel(2);
                break;
        }
    }
}
