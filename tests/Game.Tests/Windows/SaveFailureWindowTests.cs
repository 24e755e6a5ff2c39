/*
 * Checks that a failing profile write is reported to the player once, not at every save. Closing
 * the settings window saves the profile, so OpenAndCloseSettings serves as the trigger while
 * SimulateWriteProfileFail decides whether that save fails. The outcome is seen in two places: the
 * failure window, and _reported, which collects the messages of the failure events.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Windows;
using Game.Scripts.Windows;
using Game.Tests.Park;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Windows;

public sealed class SaveFailureWindowTests : IDisposable
{
    private readonly ParkGame _game = new();
    private readonly List<string> _reported = new();

    public SaveFailureWindowTests()
    {
        EventsController.Subscribe<ProfileWriteFailedEvent>(this, e => _reported.Add(e.exception.Message));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_failed_write_tells_the_player_once_until_a_write_succeeds_again()
    {
        ProfileController.Instance.SimulateWriteProfileFail = true;
        OpenAndCloseSettings();
        Assert.True(WindowsManager.Instance.IsOpened<WriteProfileFailWindow>());
        Assert.Contains("Your progress could not be saved. Check that the disk has room; the game tries again at the next save.", ParkGame.Texts());
        Assert.Equal(new[] { "Simulation" }, _reported);

        // Its own closing saves again, and fails again, without bringing it back.
        _game.Tap(WindowsManager.Instance.GetComponentInChildren<WriteProfileFailWindow>()!.OkButton!);
        _game.StepSeconds(0.5);
        OpenAndCloseSettings();
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // At least two more saves have failed by now, on closing the failure window and then the
        // settings, yet no further event was fired.
        Assert.Single(_reported);

        ProfileController.Instance.SimulateWriteProfileFail = false;
        // One successful save ends the silence, so the next failure counts as new: the window
        // returns and the reports go from one to two.
        OpenAndCloseSettings();
        ProfileController.Instance.SimulateWriteProfileFail = true;
        OpenAndCloseSettings();
        Assert.True(WindowsManager.Instance.IsOpened<WriteProfileFailWindow>());
        Assert.Equal(2, _reported.Count);
    }

    /// <summary>
    /// Opens the settings by event and closes them through the manager to cause a save. The last
    /// half second leaves time for the failure window to open, so callers can check for it at once.
    /// </summary>
    private void OpenAndCloseSettings()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
        WindowsManager.Instance.Close<SettingsWindow>();
        _game.StepSeconds(0.5);
    }
}
