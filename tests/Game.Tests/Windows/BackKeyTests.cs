/*
 * Presses the back key in different states of the game, and confirms the quit window with and
 * without a save being possible. Each case builds its own game, since the state often depends on
 * the profile or content it boots with. Events are collected in lists from a chosen moment on, so
 * that the setup does not count.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Windows;

public sealed class BackKeyTests : IDisposable
{
    /// <summary>
    /// Stays null until the test has built its game, so Dispose has to accept a test that failed
    /// before that.
    /// </summary>
    private ParkGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>The back key with no window open, in each state of the game.</summary>
    [Theory]
    [InlineData("park", "quit window")]
    [InlineData("board", "park")]
    [InlineData("skippable cutscene", "cutscene skipped")]
    [InlineData("unskippable cutscene", "cutscene goes on")]
    [InlineData("input blocked", "nothing")]
    [InlineData("scene change", "board")]
    public void With_no_window_open_the_back_key_acts_on_the_state_of_the_game(string state, string outcome)
    {
        // A null profile is a new player, for whom the opening cutscene plays. The unskippable
        // case edits the content before the boot and relies on that cutscene being the first
        // record.
        _game = state switch
        {
            "skippable cutscene" => new ParkGame(profileJson: null),
            "unskippable cutscene" => new ParkGame(profileJson: null, editContent: content => ParkGame.EditDocument(content, "Cutscenes", d => d["Cutscenes"]![0]!["IsSkippable"] = false)),
            _ => new ParkGame(),
        };
        switch (state)
        {
            case "board" or "scene change":
                MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
                // One second completes the change to the board; 0.1 seconds leaves it running, so
                // the key arrives in the middle of it and must not turn it back.
                _game.StepSeconds(state == "board" ? 1 : 0.1);
                break;
            case "input blocked":
                GameServices.InteractiveBlocker.Add(this);
                break;
        }

        // Listening starts after the setup, so only windows requested from the key press onwards
        // are counted.
        var requests = new List<WindowName>();
        EventsController.Subscribe<UiEvents.OpenWindowEvent>(this, e => requests.Add(e.window));
        _game.Host.PressBack();
        // Lets whatever the key started, such as the way back to the park, run to its end before
        // the result is read.
        _game.StepSeconds(1);

        var cutscene = ParkGame.Record<Cutscene>("cutscene_intro");
        switch (outcome)
        {
            case "quit window":
                Assert.Equal(new[] { WindowName.QuitWindow }, requests);
                Assert.True(WindowsManager.Instance.IsOpened<QuitWindow>());
                break;
            case "park":
                Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
                break;
            case "board":
                Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
                break;
            case "cutscene skipped":
                Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(cutscene));
                break;
            case "cutscene goes on":
                Assert.True(ParkGame.CutsceneView.IsDialogShown);
                Assert.False(MergeEngineServices.Cutscenes.IsCutsceneCompleted(cutscene));
                break;
        }

        // In the other outcomes the key must not ask for a window at all, not even one that closes
        // again.
        if (outcome != "quit window")
        {
            Assert.Empty(requests);
            Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        }

        // The key alone does not quit the game, even in the park, where it only opens the
        // question.
        Assert.False(_game.Host.IsQuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Confirming_the_quit_window_asks_for_the_save_and_quits_once_it_is_written_or_when_none_is_made(bool cutsceneActive)
    {
        // A new player's opening cutscene is active: the save policy makes no save then.
        _game = new ParkGame(profileJson: cutsceneActive ? null : ParkGame.AfterTheIntro);
        var order = new List<string>();
        EventsController.Subscribe<SaveApplicationEvent>(this, _ => order.Add("save asked"));
        // The entry's text depends on whether quitting was already requested, so a plain "saved"
        // proves that the profile was written first.
        ProfileController.Instance.ProfileSerializedEvent += _ => order.Add(_game.Host.IsQuitRequested ? "saved after quitting" : "saved");
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.QuitWindow));
        _game.StepSeconds(0.5);
        // Saves made during the boot or while the window opened are dropped here; what remains
        // follows from the button.
        order.Clear();

        _game.Tap(WindowsManager.Instance.GetComponentInChildren<QuitWindow>()!.YesButton!);

        Assert.True(_game.Host.IsQuitRequested);
        // The save policy hears the request before this test does.
        Assert.Equal(cutsceneActive ? new[] { "save asked" } : new[] { "saved", "save asked" }, order);
        // The log line is expected just when no save was made, so a normal quit must not contain
        // it.
        Assert.Equal(cutsceneActive, _game.Log.Contains("[QuitWindow] Nothing was saved on quitting; the game quits all the same"));
    }
}
