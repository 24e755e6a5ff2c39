/*
 * Records what a scene change looks like from outside: scene events and window states go onto one
 * timeline, each with the active scene and whether input is blocked at that moment. The tests
 * start changes through the scene changer, step the game and compare the notes, so it is the order
 * of steps that is checked.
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
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Startup;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly ParkGame _game = new();
    private readonly List<string> _timeline = new();

    public SceneLoaderTests()
    {
        // The game field is set before this body runs, so the handlers attach to a live run.
        EventsController.Subscribe<SceneLoadingEvent>(this, e => Note("loading " + e.scene));
        EventsController.Subscribe<SceneChangedEvent>(this, e => Note("changed " + e.scene));
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            if (state is not WindowState.ReOpening)
            {
                Note(type.Name + " " + state);
            }
        };
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_change_blocks_input_closes_the_windows_and_loads_the_scene_behind_the_splash()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        // Drops the notes from opening the settings window, so the comparison begins with the
        // change itself.
        _timeline.Clear();

        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _game.StepSeconds(1);

        // The old scene stays active until after "loading", and the splash closes over the new
        // one. "changed" comes last, once input is free, so its subscribers may rely on both.
        Assert.Equal(
            new[]
            {
                "SettingsWindow Closing in Main, blocked", "SplashWindow Opening in Main, blocked", "SettingsWindow Closed in Main, blocked",
                "SplashWindow Opened in Main, blocked", "loading Merge in Main, blocked",
                "SplashWindow Closing in Merge, blocked", "SplashWindow Closed in Merge, blocked", "changed Merge in Merge, free",
            },
            _timeline);

        _timeline.Clear();
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Main);
        _game.StepSeconds(1);
        // With no window open the sequence is the same without the settings lines.
        Assert.Equal(
            new[]
            {
                "SplashWindow Opening in Merge, blocked", "SplashWindow Opened in Merge, blocked", "loading Main in Merge, blocked",
                "SplashWindow Closing in Main, blocked", "SplashWindow Closed in Main, blocked", "changed Main in Main, free",
            },
            _timeline);
    }

    [Fact]
    public void A_second_change_asked_for_during_one_waits_for_nothing_and_the_first_ends_as_usual()
    {
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        // One frame gets the first change under way. The two later requests then name the scene
        // being left and the one being loaded.
        _game.Host.Step();
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Main);
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _game.StepSeconds(1);

        Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
        // Each note is cut before " in ", so "loading Merge in Main, blocked" becomes "loading
        // Merge". A single pair shows that the later requests were dropped and not queued.
        Assert.Equal(new[] { "loading Merge", "changed Merge" }, _timeline.Where(t => t.StartsWith("loading", StringComparison.Ordinal) || t.StartsWith("changed", StringComparison.Ordinal)).Select(t => t[..t.IndexOf(" in ", StringComparison.Ordinal)]));
        Assert.False(GameServices.InteractiveBlocker.IsBlocked);
    }

    private void Note(string what) =>
        _timeline.Add(what + " in " + Scenes.ActiveScene.Name + (GameServices.InteractiveBlocker.IsBlocked ? ", blocked" : ", free"));
}
