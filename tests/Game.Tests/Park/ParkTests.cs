/*
 * Plays the booted park headless and checks what a player would meet: element levels, task marks,
 * windows, drawn texts and the order of the sequence after a completed task. Each test builds its
 * own ParkGame from a saved profile or edited content, and Dispose quits it. Tests of the sequence
 * call Journal before the tap that completes the task and PlayOut after it. Journal takes a
 * snapshot of levels and marks and subscribes to the events; PlayOut steps frames and adds what
 * differs from the snapshot. The two share that snapshot through fields, so their order matters.
 */
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The park in the booted game: its elements at their levels, the task marks, their window and the task visual sequence.</summary>
public sealed class ParkTests : IDisposable
{
    /// <summary>
    /// Two tasks are already completed here, and the tests expect task_kiosk to be the active one
    /// after them.
    /// </summary>
    private const string TwoTasksDone = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench"]}}}
        """;

    /// <summary>
    /// Each test assigns it first, as profiles and content differ. xUnit makes a new instance of
    /// the class for each test, so no game is shared.
    /// </summary>
    private ParkGame _game = null!;
    /// <summary>
    /// The last journalled level of each element, by element id; Journal fills it and PlayOut
    /// updates it.
    /// </summary>
    private Dictionary<string, int> _levels = new();
    /// <summary>
    /// Task ids of the marks already seen on screen, which PlayOut does not report again.
    /// </summary>
    private HashSet<string> _shown = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Levels_are_rebuilt_at_every_start_from_the_completed_tasks_and_the_active_task_has_a_mark()
    {
        _game = new ParkGame(TwoTasksDone);
        // The second pass runs on the game restarted from the first one's files, so it would
        // notice levels that were lost or counted twice.
        for (var run = 0; run < 2; run++)
        {
            var park = _game.Park;
            Assert.Equal(new[] { ("bench", 1), ("flowerpots", 1) }, Built(park));
            // The pond is missing from the built list above, yet its element must exist: a park
            // holds elements that have no level yet.
            Assert.Contains("pond", park.Elements.Keys);
            var mark = Assert.Single(park.Marks.Values);
            Assert.Equal(("task_kiosk", false), (mark.Task.UnnyId, mark.IsReady));
            Assert.Equal(park.Elements["kiosk"].MarkSlot, mark.SceneObject.Parent);
            // The filter drops all other texts, so this checks both number and drawing order: two
            // stars, then one exclamation mark.
            Assert.Equal(new[] { "\u2605", "\u2605", "!" }, ParkGame.Texts().Where(t => t is "\u2605" or "!"));
            // The log is cleared at each boot, so it must be read before the restart.
            Assert.DoesNotContain(_game.Log, l => l.Contains("There is no picture", StringComparison.Ordinal));
            _game.Restart();
        }
    }

    [Fact]
    public void The_inventory_and_the_shop_buttons_show_only_once_a_task_and_a_level_unlock_them()
    {
        _game = new ParkGame();
        var buttons = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single();
        Assert.Equal((false, false), (buttons.InventoryButton.IsActiveAndEnabled, buttons.ShopButton.IsActiveAndEnabled));
        Assert.DoesNotContain("Inventory", ParkGame.Texts());
        // The field keeps only the newest game, so the first one has to be disposed by hand before
        // it is replaced.
        _game.Dispose();

        _game = new ParkGame(TwoTasksDone);
        // Looked up again, because the buttons found before belong to the game that was quit.
        buttons = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single();
        Assert.Equal((true, false), (buttons.InventoryButton.IsActiveAndEnabled, buttons.ShopButton.IsActiveAndEnabled));
        Assert.Contains("Inventory", ParkGame.Texts());

        // Setting the level directly leaves the tasks untouched, so the shop button depends on the
        // level alone here. The frame that follows is needed because Texts reads what the last
        // frame drew.
        MergeEngineServices.UserLevel!.SetLevel(3);
        _game.Host.Step();
        Assert.True(buttons.ShopButton.IsActiveAndEnabled);
        Assert.Contains("Shop", ParkGame.Texts());
    }

    [Fact]
    public void A_mark_whose_task_the_board_cannot_fill_opens_the_task_window_which_follows_the_board_and_completes_the_task()
    {
        _game = new ParkGame();
        // One of the two sprouts needed: the task cannot be filled yet, so the tap opens the
        // window instead of completing it.
        ParkGame.PutOnBoard("flower_2");
        _game.Tap(_game.Park.Marks["task_flowerpots"]);
        _game.StepSeconds(0.5);

        var window = WindowsManager.Instance;
        Assert.True(window.IsOpened<LocationTaskWindow>());
        var texts = ParkGame.Texts();
        Assert.Contains("Set flower pots by the entrance", texts);
        Assert.Contains("Sprout", texts);
        Assert.Contains("1/2", texts);
        Assert.Contains("+5 Experience", texts);
        Assert.Contains("Picnic Basket", texts);
        // The list is searched for an equal string, so a longer text that merely contains the word
        // would not count.
        Assert.DoesNotContain("Complete", texts);
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(ParkGame.Record<Balancy.Models.Task>("task_flowerpots")));

        // The second sprout makes the task ready while the window shows it.
        ParkGame.PutOnBoard("flower_2");
        // The board changes at once, but the window's texts are read from the last drawn frame, so
        // one more must run.
        _game.Host.Step();
        texts = ParkGame.Texts();
        Assert.Contains("\u2714 2/2", texts);
        Assert.Contains("Complete", texts);

        var journal = Journal();
        _game.Tap(ButtonLabelled("Complete"));
        PlayOut(journal);

        // The window closes after the input is blocked and before the element rises, and the next
        // mark appears while input is still blocked.
        Assert.Equal(new[] { "blocked", "LocationTaskWindow Closing", "flowerpots 1", "mark task_bench", "unblocked", "finished" }, journal);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // Zero shows that completing the task took both sprouts off the board.
        Assert.Equal(0, MergeEngineServices.Space.GetAvailableItemsCount(new MergeChainLevel("chain_flowers", 2)));
        Assert.Contains(_game.Log, l => l.StartsWith("[TaskVisualSequence] Start\n", StringComparison.Ordinal));
        // Only the shape of the duration is matched: "0.85" or "2" pass, while a decimal comma as
        // in "1,5" fails.
        Assert.Contains(_game.Log, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\[TaskVisualSequence\] Finish in \d+(\.\d+)?\n"));
    }

    [Fact]
    public void A_ready_mark_completes_its_task_at_once_and_input_waits_for_the_sequence_to_end()
    {
        _game = new ParkGame();
        ParkGame.PutItemsOf("task_flowerpots");
        _game.Host.Step();
        Assert.True(_game.Park.Marks["task_flowerpots"].IsReady);

        var journal = Journal();
        _game.Tap(_game.Park.Marks["task_flowerpots"]);
        // These checks come before PlayOut: the task already counts as completed while its visuals
        // are still to play and the input is blocked.
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.True(MergeEngineServices.Tasks.IsTaskCompleted(ParkGame.Record<Balancy.Models.Task>("task_flowerpots")));
        Assert.True(GameServices.InteractiveBlocker.IsBlocked);

        // A tap during the sequence reaches nothing: the way to the board stays shut.
        _game.TapRegistered(ParkHud.BoardButtonId);
        PlayOut(journal);
        Assert.False(MergeEngineServices.ScenesChanger.IsLoading);
        // Same order as when completing from the window, but without a closing line, since a ready
        // mark opens no window.
        Assert.Equal(new[] { "blocked", "flowerpots 1", "mark task_bench", "unblocked", "finished" }, journal);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);

        // After a restart the element is still built.
        _game.Restart();
        Assert.Equal(1, _game.Park.Elements["flowerpots"].Level);
        Assert.Equal("task_bench", Assert.Single(_game.Park.Marks.Values).Task.UnnyId);
    }

    [Fact]
    public void The_next_mark_in_another_area_is_brought_into_view_before_it_appears()
    {
        // With these three tasks completed, task_gate is the active one, and its successor
        // task_fountain belongs to an element elsewhere in the park.
        _game = new ParkGame("""
            {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
            "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk"]}}}
            """);
        ParkGame.PutItemsOf("task_gate");
        _game.Host.Step();
        var camera = _game.Park.Camera;
        var gate = _game.Park.Elements["gate"];
        // The last argument is a tolerance: the camera may stand up to one unit off the gate's
        // focus.
        Assert.Equal(camera.FocusOf(gate).X, camera.Centre.X, 1f);

        var journal = Journal();
        _game.Tap(_game.Park.Marks["task_gate"]);
        PlayOut(journal);

        var fountain = _game.Park.Elements["fountain"];
        Assert.Equal(new[] { "blocked", "gate 1", "mark task_fountain", "unblocked", "finished" }, journal);
        // The same measure as before the tap, now for the fountain: the camera has moved there by
        // the end of the sequence.
        Assert.Equal(camera.FocusOf(fountain).X, camera.Centre.X, 1f);
        Assert.True(_game.Park.Marks["task_fountain"].IsActiveAndEnabled);
    }

    [Fact]
    public void Extra_elements_of_a_task_and_the_upgrades_of_a_cutscene_rise_in_play_and_again_at_every_start_also_when_it_was_skipped()
    {
        _game = new ParkGame(editContent: content =>
        {
            // Relies on task_flowerpots being the first task of the document; the fountain then
            // rises right after the flowerpots in the journal below. Reordering the tasks would
            // break this test.
            ParkGame.EditDocument(content, "Tasks", tasks => tasks["Tasks"]![0]!["ExtraParkElements"] = new JArray("fountain"));
            // The dialog stands between the two upgrades and holds the cutscene there, with the
            // bench built and the gate not. Skipping at that point has to apply the remaining
            // upgrade as well.
            ParkGame.EditDocument(content, "Cutscenes", cutscenes => ((JArray)cutscenes["Cutscenes"]!).Add(JObject.Parse("""
                {
                  "UnnyId": "cutscene_build", "IsSkippable": true,
                  "ActivationConditions": [{ "Type": "ConditionTaskCompleted", "Task": "task_flowerpots" }],
                  "Actions": [
                    { "Type": "CutsceneActionUpgradeParkElement", "ParkElementId": "bench" },
                    { "Type": "CutsceneActionDialog", "CharacterId": "keeper", "TextLoc": "Cutscenes/Intro2" },
                    { "Type": "CutsceneActionUpgradeParkElement", "ParkElementId": "gate" }
                  ]
                }
                """)));
        });
        ParkGame.PutItemsOf("task_flowerpots");
        _game.Host.Step();
        var journal = Journal();
        _game.Tap(_game.Park.Marks["task_flowerpots"]);
        PlayOut(journal);
        Assert.Equal(new[] { "blocked", "flowerpots 1", "fountain 1", "mark task_bench", "unblocked", "finished" }, journal);

        // The cutscene starts once the sequence has freed the input; its first upgrade plays, the rest is skipped.
        var view = ParkGame.CutsceneView;
        // Long enough for the bench upgrade to play and the dialog to appear; the dialog then
        // waits, so the gate is still at level 0.
        _game.StepSeconds(1.6);
        Assert.True(view.IsDialogShown);
        Assert.Equal((1, 0), (_game.Park.Elements["bench"].Level, _game.Park.Elements["gate"].Level));
        _game.Tap(view.SkipButton!);
        _game.Host.StepFrames(2);
        Assert.Equal(1, _game.Park.Elements["gate"].Level);

        var expected = new[] { ("bench", 1), ("flowerpots", 1), ("fountain", 1), ("gate", 1) };
        Assert.Equal(expected, Built(_game.Park));
        _game.Restart();
        Assert.Equal(expected, Built(_game.Park));
        // After the restart both sides must agree: the views in the scene and the levels the park
        // service holds, sorted by id to match Built.
        Assert.Equal(expected, GameServices.Park!.Levels.Select(p => (p.Key, p.Value)).OrderBy(e => e.Key));
    }

    /// <summary>The elements standing at a level, by id.</summary>
    private static IEnumerable<(string, int)> Built(ParkView park) =>
        park.Elements.Values.Where(e => e.Level > 0).Select(e => (e.ElementId, e.Level)).OrderBy(e => e.Item1);

    /// <summary>
    /// Climbs from each active text equal to the label to its enclosing button; texts outside a
    /// button drop out. The last match wins, and as the persistent scene is searched after the
    /// loaded ones, a button there takes precedence. Throws when nothing matches.
    /// </summary>
    private static Button ButtonLabelled(string label) =>
        UnityLikeFind<Text>().Where(t => t.Value == label && t.IsActiveAndEnabled).Select(t => t.SceneObject.GetComponentInParent<Button>()).OfType<Button>().Last();

    private static IEnumerable<T> UnityLikeFind<T>()
        where T : class
    {
        foreach (var scene in Scenes.LoadedScenes.Append(Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var found in root.GetComponentsInChildren<T>())
                {
                    yield return found;
                }
            }
        }
    }

    /// <summary>What the task visual sequence shows, in order: input, windows, element levels and marks (looked at after each frame), its end.</summary>
    private List<string> Journal()
    {
        var journal = new List<string>();
        // Starting levels, so that only later changes are reported: a fountain going from 0 to 1
        // gives "fountain 1".
        _levels = _game.Park.Elements.Values.ToDictionary(e => e.ElementId, e => e.Level);
        _shown = _game.Park.Marks.Values.Where(m => m.SceneObject.ActiveInHierarchy).Select(m => m.Task.UnnyId).ToHashSet();
        GameServices.InteractiveBlocker.BlockedEvent += () => journal.Add("blocked");
        GameServices.InteractiveBlocker.UnblockedEvent += () => journal.Add("unblocked");
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            // Other window states are left out, so opening a window adds no line.
            if (state is WindowState.Closing)
            {
                journal.Add(type.Name + " " + state);
            }
        };
        EventsController.Subscribe<TaskVisualEvents.TaskVisualSequenceFinishedEvent>(journal, _ => journal.Add("finished"));
        return journal;
    }

    /// <summary>Steps frames until the sequence ends, noting each element level and each mark as they appear.</summary>
    private void PlayOut(List<string> journal)
    {
        var park = _game.Park;
        var levels = _levels;
        var shown = _shown;
        // Gives up after 600 frames; the journal then lacks "finished" and the caller's comparison
        // fails instead of the test hanging.
        for (var frame = 0; frame < 600 && !journal.Contains("finished"); frame++)
        {
            // Event handlers add their lines during the step, so within one frame they come before
            // the level and mark lines.
            _game.Host.Step();
            // Indexing the snapshot throws for an element it does not hold, so the park must keep
            // the elements it had when Journal ran.
            foreach (var element in park.Elements.Values.Where(e => e.Level != levels[e.ElementId]))
            {
                levels[element.ElementId] = element.Level;
                journal.Add(element.ElementId + " " + element.Level);
            }

            // Add returns true only for a new id, so a mark is noted once even if it hides and
            // returns. The active check comes first, or a hidden mark would be stored and never
            // reported.
            foreach (var mark in park.Marks.Values.Where(m => m.SceneObject.ActiveInHierarchy && shown.Add(m.Task.UnnyId)))
            {
                journal.Add("mark " + mark.Task.UnnyId);
            }
        }
    }
}
