/*
 * Plays cutscenes in a booted ParkGame and compares a journal of events with the expected
 * sequence. The first test adds its own cutscene to the content and checks when its actions start
 * and ask for scrolling; the second plays the shipped tutorial of the first task from the board
 * back to the park. Event handlers write to the shared journal while the game is stepped, so they
 * must be subscribed before the scene change that sets the cutscene off. Dispose closes the game
 * that the test created.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Tests.Park;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Cutscenes;

/// <summary>The cutscene actions that wait for the park or ask windows to scroll, and the first task's tutorial, played by the booted game.</summary>
public sealed class CutsceneActionsTests : IDisposable
{
    /// <summary>
    /// Lists both opening cutscenes as completed, so they do not play and get in the way of the
    /// task's tutorial.
    /// </summary>
    private const string BeforeTheFirstTask = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""";

    private readonly List<string> _journal = new();
    /// <summary>
    /// Created by the tests and not in a constructor, because each needs its own content or
    /// profile.
    /// </summary>
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Scroll_actions_ask_at_their_time_wait_their_seconds_and_one_whose_object_is_absent_ends_at_once()
    {
        // The added cutscene asks for the Merge scene as its condition, so it waits until the test
        // loads that scene.
        _game = new ParkGame(editContent: content => ParkGame.EditDocument(content, "Cutscenes", cutscenes => ((JArray)cutscenes["Cutscenes"]!).Add(JObject.Parse("""
            {
              "UnnyId": "cutscene_scrolls",
              "ActivationConditions": [{ "Type": "ConditionCurrentScene", "Scene": "Merge" }],
              "Actions": [
                { "Type": "CutsceneActionShopWindowScrollToSection", "Section": "Boxes", "Wait": 0.5 },
                { "Type": "CutsceneActionWaitForTaskVisualSequence" },
                { "Type": "CutsceneActionScrollDecorationsReplacePanel", "ObjectId": "nothing_here", "Wait": 2 },
                { "Type": "CutsceneActionShopWindowScrollToDecoration", "ObjectId": "park_button", "Wait": 0.3 },
                { "Type": "CutsceneActionScrollDecorationsReplacePanel", "ObjectId": "park_button", "Wait": 0.2 }
              ]
            }
            """))));
        // A negative value means that no action has started yet. The first event sets it, and the
        // journal's times count from there.
        var start = -1.0;
        EventsController.Subscribe<CutsceneActionStartedEvent>(_journal, e =>
        {
            start = start < 0 ? EngineTime.TimeAsDouble : start;
            // An index below zero marks the end of the cutscene, where no action is read.
            // Otherwise the common prefix is cut off: CutsceneActionWaitForTaskVisualSequence
            // becomes WaitForTaskVisualSequence.
            Add(e.index < 0 ? "end" : e.action!.GetType().Name["CutsceneAction".Length..], start);
        });
        EventsController.Subscribe<UiEvents.ShopScrollToSectionEvent>(_journal, e => Add("scroll to " + e.section, start));
        EventsController.Subscribe<UiEvents.ShopScrollToDecorationEvent>(_journal, e => Add("shop to " + e.decorationId + " over " + e.duration, start));
        EventsController.Subscribe<UiEvents.DecorationsReplacePanelScrollEvent>(_journal, e => Add("panel to " + e.target.Owner.Name + " over " + e.duration, start));

        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        // The whole cutscene takes two seconds from its first action, so four cover the scene
        // change as well.
        _game.StepSeconds(4);

        // The shop is asked at 1.0 and its wait of 0.5 ends at 1.5. No task sequence is running,
        // so that action ends at once, and so does the one for the absent object despite its wait
        // of 2. The next waits, 0.3 and 0.2, give 1.8 and 2.0.
        Assert.Equal(
            new[]
            {
                "ShopWindowScrollToSection at 0.0", "scroll to Boxes at 1.0", "WaitForTaskVisualSequence at 1.5", "ScrollDecorationsReplacePanel at 1.5",
                "ShopWindowScrollToDecoration at 1.5", "shop to park_button over 0.3 at 1.5", "ScrollDecorationsReplacePanel at 1.8",
                "panel to Park over 0.2 at 1.8", "end at 2.0",
            },
            _journal);
        // The skipped action leaves no scroll event in the journal, only this log line.
        Assert.Contains(_game.Log, l => l.Contains("No object \"nothing_here\" to scroll to", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_first_tasks_items_the_tutorial_leads_back_to_the_park_points_at_the_mark_and_speaks_after_the_sequence()
    {
        _game = new ParkGame(BeforeTheFirstTask);
        EventsController.Subscribe<CutsceneActionStartedEvent>(_journal, e => _journal.Add(e.index < 0 ? "end " + e.cutscene.UnnyId : e.action!.GetType().Name));
        EventsController.Subscribe<TaskVisualEvents.TaskVisualSequenceFinishedEvent>(_journal, _ => _journal.Add("sequence finished"));
        var view = ParkGame.CutsceneView;
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _game.StepSeconds(0.5);
        // Being on the board is not enough: nothing is shown until the items the task needs are
        // there.
        Assert.False(view.IsShown);

        // The second Bud on the board: the park button is pointed at.
        ParkGame.PutOnBoard("flower_2", 2);
        _game.StepSeconds(0.2);
        Assert.True(view.IsHighlightShown);
        Assert.Contains("You have the Sprouts the flower pots need. Back to the park!", ParkGame.Texts());
        // Taps the object by its registered id, so the test needs no screen coordinates.
        _game.TapRegistered("park_button");
        _game.StepSeconds(0.5);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);

        // In the park the view glides to the flower pots and the ready mark is pointed at.
        _game.StepSeconds(1.2);
        Assert.True(view.IsHighlightShown);
        Assert.Contains("The check mark says the task is ready: tap it to set the flower pots.", ParkGame.Texts());
        // The mark's id is derived from the task record, the same way the controller names it.
        _game.TapRegistered(TaskMarkController.ObjectIdOf(ParkGame.Record<Balancy.Models.Task>("task_flowerpots")));

        // Its last line waits for the task's sequence.
        _game.Host.Step();
        // One step after the tap the sequence must be running. On failure the message shows the
        // journal and the last eight log lines.
        Assert.True(GameServices.TaskVisualSequence!.IsRunning, string.Join(", ", _journal) + " | " + string.Join(" / ", _game.Log.TakeLast(8)));
        // The cutscene's last line is held back for as long as the sequence runs.
        Assert.False(view.IsDialogShown);
        while (GameServices.TaskVisualSequence.IsRunning)
        {
            _game.Host.Step();
        }

        // The sequence has just ended; one more frame lets the waiting action finish and the
        // dialog open.
        _game.Host.Step();
        Assert.True(view.IsDialogShown, string.Join(", ", _journal));
        Assert.Contains("Look how nice the entrance is now! Every task makes the park grow.", ParkGame.Texts());
        _game.Tap(view.ContinueButton!);
        // Two cutscenes follow each other here: the first ends with the tap on the park button,
        // the second starts in the park. "sequence finished" must come between the wait and the
        // dialog.
        Assert.Equal(
            new[]
            {
                "CutsceneActionHighlight", "end cutscene_back_to_park", "CutsceneActionCameraScroll", "CutsceneActionHighlight",
                "CutsceneActionWaitForTaskVisualSequence", "sequence finished", "CutsceneActionDialog", "end cutscene_first_task",
            },
            _journal);
        Assert.True(MergeEngineServices.Tasks.IsTaskCompleted(ParkGame.Record<Balancy.Models.Task>("task_flowerpots")));
    }

    /// <summary>
    /// Writes the time since the first action with one decimal and a point in any culture: a start
    /// at 2.0 and a time of 3.5 give "at 1.5".
    /// </summary>
    private void Add(string what, double start) =>
        _journal.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} at {1:0.0}", what, EngineTime.TimeAsDouble - start));
}
