/*
 * Plays the shipped cutscenes in a booted ParkGame and steers them as a player would, with taps,
 * drags and the back key. A game made with no profile starts the intro at once; loading the Merge
 * scene, by the player's tap or directly, brings the board's cutscene. After each input the tests
 * step the host far enough for the next action to show, then read the state of the shared cutscene
 * view and the texts on screen. Where a test needs another course, it edits the cutscene document
 * before the game boots.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Park;
using Game.Scripts.Startup;
using Game.Tests.Park;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Cutscenes;

/// <summary>The shipped cutscenes played by the booted game: dialogs, camera moves, highlights, waits, skipping.</summary>
public sealed class CutsceneTests : IDisposable
{
    /// <summary>
    /// Looked for again after inputs that must be ignored, to show that the dialog has not moved
    /// on.
    /// </summary>
    private const string Intro = "Welcome to the park! It has seen better days, but together we can make it shine again.";

    /// <summary>
    /// Set at the start of each test, since profile and content are fixed when the game is created.
    /// </summary>
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_opening_cutscenes_talk_move_to_the_first_element_point_at_the_board_button_and_show_the_first_drag_and_tap_on_the_board()
    {
        var journal = new List<string>();
        _game = new ParkGame(profileJson: null);
        // The intro began while the game was being created, before this subscription. The journal
        // therefore lacks its first dialog and the first "view True", and starts with the camera
        // scroll.
        EventsController.Subscribe<CutsceneActionStartedEvent>(journal, e => journal.Add(e.index < 0 ? "end " + e.cutscene.UnnyId : e.action!.GetType().Name));
        EventsController.Subscribe<CutsceneViewEvents.CutsceneViewActiveEvent>(journal, e => journal.Add("view " + e.isActive));
        var view = ParkGame.CutsceneView;
        var camera = _game.Park.Camera;

        Assert.True(view.IsDialogShown);
        Assert.Contains(Intro, ParkGame.Texts());
        Assert.Contains("Park keeper", ParkGame.Texts());

        // A tap on the shade does nothing; the dialog's button goes on: the camera glides to the flower pots.
        camera.JumpTo(new System.Numerics.Vector2(_game.Park.Elements["pond"].ContentX, 0));
        // The camera was just moved to the pond, so finding the flower pots in view later proves
        // that the cutscene moved it.
        _game.Host.Tap(new System.Numerics.Vector2(270, 200));
        Assert.Contains(Intro, ParkGame.Texts());
        _game.Tap(view.ContinueButton!);
        Assert.False(view.IsDialogShown);
        // Long enough for the glide to end, which the check on IsScrolling confirms.
        _game.StepSeconds(1.1);
        var pots = _game.Park.Elements["flowerpots"].ContentX;
        Assert.InRange(pots, camera.VisibleRect.X, camera.VisibleRect.Right);
        Assert.False(camera.IsScrolling);

        Assert.Contains("Guests love flowers. Let's put some pots by the entrance first.", ParkGame.Texts());
        _game.Tap(view.ContinueButton!);

        // The highlight leaves a hole in the shade over the board button; a tap beside it does nothing.
        Assert.True(view.IsHighlightShown);
        Assert.Contains("Tap here to go to the garden board.", ParkGame.Texts());
        // Finds the button by its registered id and gets its screen rectangle, to compare it with
        // the hole in the shade.
        Assert.True(Game.Scripts.Cutscenes.ScreenRects.TryGet(Dravo.Tools.ObjectsHolder.ObjectsHolder.ObjectsById[ParkHud.BoardButtonId].SceneObject, out var button));
        Assert.True(view.Hole!.Value.Contains(button.Center));
        _game.Host.Tap(new System.Numerics.Vector2(60, 900));
        Assert.True(view.IsHighlightShown);
        _game.TapRegistered(ParkHud.BoardButtonId);
        // Checked without a step in between: the tap itself completes the cutscene.
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(ParkGame.Record<Cutscene>("cutscene_intro")));

        // The tap reached the button: the board opens and its cutscene starts there.
        _game.StepSeconds(0.5);
        Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
        Assert.Contains("This is the garden board. Everything the park needs grows here.", ParkGame.Texts());
        _game.Tap(view.ContinueButton!);

        // A pointer drags one seed onto the other, through a hole in the shade around both; the merge goes on.
        _game.Host.Step();
        Assert.True(view.IsPointerShown);
        Assert.Contains("Drag a seed onto the other seed.", ParkGame.Texts());
        // The seeds' order matters below: the pointer and the player's drag both go from the first
        // to the second.
        var seeds = Game.Scripts.Cutscenes.BoardItems.FreeOf(ParkGame.Record<Item>("flower_1"));
        var from = Game.Scripts.Cutscenes.BoardItems.ScreenRect(seeds[0])!.Value;
        var to = Game.Scripts.Cutscenes.BoardItems.ScreenRect(seeds[1])!.Value;
        Assert.True(view.Hole!.Value.Contains(from.Center) && view.Hole.Value.Contains(to.Center));
        // Kept before time passes, so that the pointer's movement can be measured against it.
        var tipAtStart = view.PointerTip!.Value;
        _game.StepSeconds(0.6);
        // Compares distances rather than positions: after 0.6 seconds the tip only has to be
        // nearer to the second seed than it was.
        Assert.True(System.Numerics.Vector2.Distance(view.PointerTip!.Value, to.Center) < System.Numerics.Vector2.Distance(tipAtStart, to.Center));
        // A tap on the seed must not count as the drag, so the pointer has to stay.
        _game.Host.Tap(from.Center);
        Assert.True(view.IsPointerShown);
        _game.Host.Drag(from.Center, to.Center);
        Assert.False(view.IsPointerShown);
        // The merged item lies in the cell of the seed that was dropped on. Single also fails if
        // that cell holds no item or more than one.
        Assert.Equal("flower_2", MergeEngineServices.MainSpace.Items.Single(i => i.Cell == seeds[1].Cell).Info.ItemId);
        _game.Host.Step();
        Assert.Contains("Two equal items merge into the next, bigger one. Let's grow more seeds.", ParkGame.Texts());
        _game.Tap(view.ContinueButton!);

        // A pointer taps the garden box; the player's tap grows an item there and goes on.
        _game.Host.Step();
        Assert.True(view.IsPointerShown);
        var box = Game.Scripts.Cutscenes.BoardItems.FreeOf(ParkGame.Record<Item>("garden_box_1")).First();
        var boxRect = Game.Scripts.Cutscenes.BoardItems.ScreenRect(box)!.Value;
        Assert.True(view.Hole!.Value.Contains(boxRect.Center));
        Assert.Contains("Tap the flower pot: it grows a seed for one energy.", ParkGame.Texts());
        // Counted before the tap, so the check needs only one more item and not which one grew.
        var items = MergeEngineServices.MainSpace.Items.Count;
        _game.Host.Tap(boxRect.Center);
        Assert.Equal(items + 1, MergeEngineServices.MainSpace.Items.Count);
        Assert.False(view.IsPointerShown);

        // The wait holds the next line for half a second.
        _game.StepSeconds(0.4);
        Assert.False(view.IsDialogShown);
        // With the 0.4 seconds above this makes 0.6, just past the wait of 0.5.
        _game.StepSeconds(0.2);
        Assert.True(view.IsDialogShown);
        _game.Tap(view.ContinueButton!);
        Assert.False(view.IsShown);

        // The view closes before the cutscene reports its end, in both cutscenes. "view True"
        // appears only for the second, because the first had opened the view before the
        // subscription.
        Assert.Equal(
            new[]
            {
                "CutsceneActionCameraScroll", "CutsceneActionDialog", "CutsceneActionHighlight", "view False", "end cutscene_intro",
                "view True", "CutsceneActionDialog", "CutsceneActionShowPointerForItemDrag", "CutsceneActionDialog", "CutsceneActionShowPointerForItemTap",
                "CutsceneActionWait", "CutsceneActionDialog",
                "view False", "end cutscene_first_merge",
            },
            journal);
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(ParkGame.Record<Cutscene>("cutscene_first_merge")));
    }

    [Fact]
    public void The_back_key_skips_a_skippable_cutscene_but_first_closes_an_open_window_and_the_skip_button_skips_too()
    {
        _game = new ParkGame(profileJson: null);
        var view = ParkGame.CutsceneView;
        Assert.True(view.SkipButton!.IsActiveAndEnabled);

        // Opens a window over the running cutscene, so that the back key has two things it could
        // close.
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<Game.Scripts.Windows.SettingsWindow>());
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // The first press was used up by the window; the cutscene is still at its dialog.
        Assert.True(view.IsDialogShown);

        _game.Host.PressBack();
        _game.Host.Step();
        Assert.False(view.IsShown);
        // A skipped cutscene counts as completed, just like one played to the end.
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(ParkGame.Record<Cutscene>("cutscene_intro")));

        // The board's cutscene, skipped by its button.
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        // Gives the scene change time to finish and the board's cutscene time to start.
        _game.StepSeconds(0.5);
        Assert.True(view.IsDialogShown);
        _game.Tap(view.SkipButton);
        Assert.False(view.IsShown);
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(ParkGame.Record<Cutscene>("cutscene_first_merge")));

        // With no cutscene the back key leaves the board for the park.
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_highlight_whose_object_never_appears_turns_into_a_line_the_player_can_go_on_from()
    {
        // Replaces the actions of the first cutscene in the document with one highlight of an id
        // that no object has. The check at the end relies on that first entry being
        // cutscene_intro.
        _game = new ParkGame(profileJson: null, editContent: content => ParkGame.EditDocument(content, "Cutscenes", document =>
            document["Cutscenes"]![0]!["Actions"] = JArray.Parse("""[{ "Type": "CutsceneActionHighlight", "ObjectId": "nowhere", "TextLoc": "Cutscenes/IntroBoardButton" }]""")));
        var view = ParkGame.CutsceneView;
        // At first the action waits for its object as a highlight, with no dialog to go on from.
        Assert.True(view.IsHighlightShown);
        Assert.False(view.IsDialogShown);

        // A tenth of a second past the patience, so the change has happened whatever the frame
        // length adds up to.
        _game.StepSeconds(Game.Scripts.Cutscenes.CutsceneView.MissingTargetPatience + 0.1);
        Assert.True(view.IsDialogShown);
        // The highlight's own text is kept as the dialog's line, so the player still reads the
        // hint.
        Assert.Contains("Tap here to go to the garden board.", ParkGame.Texts());
        _game.Tap(view.ContinueButton!);
        Assert.False(view.IsShown);
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(ParkGame.Record<Cutscene>("cutscene_intro")));
    }

    [Fact]
    public void An_unskippable_cutscene_has_no_skip_button_and_ignores_the_back_key()
    {
        // Only the flag is changed, so the same intro plays as in the other tests, and the missing
        // button is due to the flag alone.
        _game = new ParkGame(profileJson: null, editContent: content => ParkGame.EditDocument(content, "Cutscenes", document =>
            document["Cutscenes"]![0]!["IsSkippable"] = false));
        var view = ParkGame.CutsceneView;
        Assert.True(view.IsDialogShown);
        Assert.False(view.SkipButton!.IsActiveAndEnabled);

        _game.Host.PressBack();
        // Leaves time for a skip to take effect, so the dialog still being there means that the
        // key was ignored.
        _game.StepSeconds(0.3);
        Assert.True(view.IsDialogShown);
        Assert.Contains(Intro, ParkGame.Texts());
    }
}
