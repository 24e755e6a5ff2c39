/*
 * Boots the park, drives it by taps, back key presses and stepped time, and checks which windows
 * open and when. Each test builds its own ParkGame, because they start from different profiles,
 * and Dispose ends it. Windows are looked up through WindowsManager.Instance, and their texts are
 * read from what the game shows. Opening and closing take time, so a tap or a close is followed by
 * StepSeconds before the outcome is checked.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Windows;

/// <summary>The level window and the gate of the pop-up queue in the booted game.</summary>
public sealed class ParkWindowsTests : IDisposable
{
    /// <summary>
    /// Assigned as the first act of each test, not in a constructor, since the starting profile
    /// differs from test to test.
    /// </summary>
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_level_window_pops_up_once_the_task_sequence_is_over_and_its_claim_advances_the_level()
    {
        _game = new ParkGame();
        var opened = new List<bool>();
        var advanced = new List<int>();
        EventsController.Subscribe<UiEvents.LevelWindowOpenedEvent>(opened, e => opened.Add(e.isReadyToAdvance));
        EventsController.Subscribe<LevelAdvancedEvent>(advanced, e => advanced.Add(e.level));

        // Completes two tasks in turn: the items must be in place and a frame stepped before the
        // mark is tapped, or the tap could not complete the task.
        foreach (var task in new[] { "task_flowerpots", "task_bench" })
        {
            ParkGame.PutItemsOf(task);
            _game.Host.Step();
            _game.Tap(_game.Park.Marks[task]);
            // The check comes before each step, so a window that appears in any frame of the
            // running sequence fails the test, not only one left open at its end.
            while (GameServices.TaskVisualSequence!.IsRunning)
            {
                Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
                _game.Host.Step();
            }
        }

        // Ten experience: the level is ready and its window comes out of the queue.
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<LevelWindow>());
        // The flag in the event tells the two uses of this window apart: true here, as a level is
        // waiting to be claimed, and false when the player merely looks at it further down.
        Assert.Equal(new[] { true }, opened);
        var texts = ParkGame.Texts();
        Assert.Contains("Level up!", texts);
        // The window names the level about to be reached, the same 2 that LevelAdvancedEvent
        // carries after the claim.
        Assert.Equal("2", Game.Tests.Shop.ShopScreen.Window<LevelWindow>().LevelText!.Value);
        Assert.Contains("Experience 10/10", texts);
        Assert.Contains("+50 Coins", texts);

        // The coins fly from the claim button to their counter, which shows them as they land.
        var coins = MergeEngineServices.Resources.GetAmount(ResourceType.Soft);
        var counter = Game.Tests.Shop.ShopScreen.Hud.Coins;
        _game.Tap(ButtonOf(window => window.ClaimButton!));
        Assert.Equal(coins + 50, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        Assert.Equal(coins, counter.ShownAmount);
        _game.StepSeconds(1.5);
        // Comparing the whole list also proves that the claim advanced the level just once.
        Assert.Equal(new[] { 2 }, advanced);
        Assert.Equal(coins + 50, counter.ShownAmount);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);

        // The HUD's level counter opens it too: it shows the way to the next level, without a claim.
        _game.Tap(Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<Game.Scripts.Park.ParkHud>()).OfType<Game.Scripts.Park.ParkHud>().Single().Hud.Level.Button!);
        _game.StepSeconds(0.5);
        texts = ParkGame.Texts();
        Assert.Contains("Level", texts);
        Assert.Contains("2", texts);
        // Experience starts over with the level: the 10 of 10 are used up, and the next level asks
        // for 15.
        Assert.Contains("Experience 0/15", texts);
        Assert.DoesNotContain("Claim", texts);
        // The list has been collecting since the start, so the first entry is the claim window and
        // the second is this opening from the HUD.
        Assert.Equal(new[] { true, false }, opened);
    }

    [Fact]
    public void The_task_window_says_when_the_live_events_tasks_want_the_same_item()
    {
        // Both cutscenes and the first two tasks are saved as completed, so the kiosk's task can
        // be tapped straight away.
        _game = new ParkGame("""
            {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
            "Tasks":{"CompletedTasks":["task_flowerpots","task_bench"]}}}
            """);
        const string Warning = "The live event wants 1 of these too";
        _game.Tap(_game.Park.Marks["task_kiosk"]);
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<LocationTaskWindow>());
        Assert.DoesNotContain(Warning, ParkGame.Texts());
        WindowsManager.Instance.CloseAll();

        // Once the picnic plays, its first task asks for a daisy, as the kiosk does; the croissant stays the kiosk's alone.
        _game.Host.Step(realDelta: 61);
        _game.StepSeconds(0.5);
        // Clears whatever the event's start may have opened, so that the tap reaches the kiosk's
        // mark and the texts read below are those of its window.
        WindowsManager.Instance.CloseAll();
        _game.StepSeconds(0.5);
        _game.Tap(_game.Park.Marks["task_kiosk"]);
        _game.StepSeconds(0.5);
        // The filtered list is compared as a whole, not searched: a second warning, for example
        // one on the croissant, would make two entries and fail.
        Assert.Equal(new[] { Warning }, ParkGame.Texts().Where(t => t.StartsWith("The live event", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each case sets up one hold, queues a window, checks that it stays shut, then lifts the hold
    /// and expects the same window to open without being queued again.
    /// </summary>
    [Theory]
    [InlineData("input blocked")]
    [InlineData("cutscene playing")]
    [InlineData("board shown")]
    public void Queued_windows_open_only_in_the_park_with_no_cutscene_and_input_free(string hold)
    {
        // Without a profile the intro cutscene plays, which is the hold of that case. The other
        // cases start after the intro, so that a cutscene does not hold the queue in place of the
        // condition under test.
        _game = new ParkGame(profileJson: hold == "cutscene playing" ? null : ParkGame.AfterTheIntro);
        // The blocker is given this object on Add and again on Remove, so both calls must use the
        // same instance.
        var owner = new object();
        switch (hold)
        {
            case "input blocked":
                GameServices.InteractiveBlocker.Add(owner);
                break;
            case "board shown":
                MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
                _game.StepSeconds(0.5);
                Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
                break;
        }

        WindowsManager.Instance.AddWindowToQueue<SettingsWindow>();
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // Checking the gate as well shows that the queue is being held, and that the window is not
        // merely slow to open.
        Assert.False(GameServices.WindowQueueGate!.IsAllowed);

        // Undoes the hold set above. The cutscene case has no counterpart in the first switch,
        // because its hold comes from the profile.
        switch (hold)
        {
            case "input blocked":
                GameServices.InteractiveBlocker.Remove(owner);
                break;
            case "cutscene playing":
                _game.Tap(ParkGame.CutsceneView.SkipButton!);
                break;
            case "board shown":
                MergeEngineServices.ScenesChanger.LoadScene(SceneName.Main);
                break;
        }

        // The way back to the park passes the splash first.
        _game.StepSeconds(1);
        Assert.True(WindowsManager.Instance.IsOpened<SettingsWindow>());
    }

    /// <summary>
    /// Walks through the three answers to the question: back again, no, and yes. Only the last may
    /// request the quit, so the flag is checked after the first two and again after the third.
    /// </summary>
    [Fact]
    public void The_back_key_in_the_park_asks_before_the_game_quits()
    {
        _game = new ParkGame();
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<QuitWindow>());
        Assert.Contains("Quit the game?", ParkGame.Texts());

        // A second back press closes the question, as it closes any window; so does its no.
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        _game.Tap(WindowsManager.Instance.GetComponentInChildren<QuitWindow>()!.NoButton!);
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.False(_game.Host.IsQuitRequested);

        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        _game.Tap(WindowsManager.Instance.GetComponentInChildren<QuitWindow>()!.YesButton!);
        Assert.True(_game.Host.IsQuitRequested);
    }

    /// <summary>
    /// Finds the level window beneath the manager's object and lets the caller pick the button. The
    /// window must be open by then, as neither it nor the button is checked for null.
    /// </summary>
    private static Button ButtonOf(Func<LevelWindow, Button> pick) =>
        pick(WindowsManager.Instance.GetComponentInChildren<LevelWindow>()!);
}
