/*
 * Taps through the settings window of a fully booted game and checks the effect on sound, stored
 * files, support mail, notifications and language. Start boots the game on _folder, and a test may
 * dispose the host and call it again to see what survives a restart. Rows are found by their text
 * in the current draw list: Texts reads what the window shows and Centre gives the point to tap.
 * The audio device only records its calls, so sound is checked as a list of strings.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Audio;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Startup;
using Game.Scripts.Progress;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Windows;
using Services.LiveOps;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;
using Game.Tests.Support;

namespace Game.Tests.Windows;

/// <summary>The settings window in the booted game, driven by taps on its rows.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// Unique for each test, so saved settings do not leak between them, yet unchanged within one,
    /// so a second Start finds what the first wrote.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "settings-window-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;
    private RecordingAudioDevice _device;

    public SettingsWindowTests()
    {
        (_host, _device) = Start();
    }

    /// <summary>
    /// The host goes first, as it works in the folder. A folder that cannot be deleted is left
    /// behind and does not fail the test.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Opens_through_its_opener_on_its_own_name_only()
    {
        // Another window's name goes through the same event, and the settings' opener must ignore
        // it.
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.BoxInfoWindow));
        _host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);

        OpenSettings();
        Assert.True(WindowsManager.Instance.IsOpened<SettingsWindow>());
        Assert.Equal(new[] { "Settings", "Music", "On", "Sounds", "On", "Notifications", "On", "\u203A", "Language", "English", "\u203A", "Contact support", "Close" }, Texts());
    }

    [Fact]
    public void Its_switches_set_the_controller_at_once_on_disk_and_after_a_restart()
    {
        OpenSettings();
        // Drops what the boot played, so that the list holds only the effects of the next tap.
        _device.Calls.Clear();

        _host.Tap(Centre("Music"));
        Assert.False(AudioController.Instance.IsMusicOn);
        // The click is still heard, since only the music was turned off.
        Assert.Equal(new[] { "stop Audio/Music/Main", "play Audio/Sounds/ButtonClick" }, _device.Calls);
        Assert.Equal(0, Stored(AudioController.IsMusicOnKey));

        _device.Calls.Clear();
        _host.Tap(Centre("Sounds"));
        Assert.False(AudioController.Instance.IsSoundsOn);
        // The sounds are already off when the click would play, so even this tap is silent.
        Assert.Empty(_device.Calls);
        // One switch writes two keys, for the sounds and for the environment.
        Assert.Equal((0, 0), (Stored(AudioController.IsSoundsOnKey), Stored(AudioController.IsEnvOnKey)));
        Assert.Equal(new[] { "Settings", "Music", "Off", "Sounds", "Off", "Notifications", "On", "\u203A", "Language", "English", "\u203A", "Contact support", "Close" }, Texts());

        // Closed by its button, then a new start of the game: both stay off, the music stays silent.
        _host.Tap(Centre("Close"));
        _host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // The old host has to end before a new one starts on the same folder.
        _host.Dispose();
        (_host, _device) = Start();
        Assert.False(AudioController.Instance.IsMusicOn || AudioController.Instance.IsSoundsOn);
        Assert.Empty(_device.Calls);

        OpenSettings();
        Assert.Equal(new[] { "Settings", "Music", "Off", "Sounds", "Off", "Notifications", "On", "\u203A", "Language", "English", "\u203A", "Contact support", "Close" }, Texts());
        _host.Tap(Centre("Music"));
        // The music starts as soon as it is switched on, and no click is recorded with it because
        // the sounds are still off.
        Assert.Equal(new[] { "play Audio/Music/Main loop" }, _device.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_support_button_saves_and_mails_support_only_with_a_connection(bool connected)
    {
        // The start-up's probe asked nobody (no address as shipped); this check asks the test's server. Real time
        // stands still meanwhile, so a busy machine cannot turn the probe's answer into a time-out.
        using var probe = new LocalServer(_ => (connected ? 200 : 503, "ok"));
        Dravo.Tools.Internet.InternetConfig.Current.pingUrl = probe.Url;
        Dravo.Tools.Internet.InternetConnectionChecker.CheckInternet();
        // The check is pending at first, so frames are stepped until the local server's reply, 200
        // or 503, has been turned into a status.
        _host.StepUntil(() => Dravo.Tools.Internet.InternetConnectionChecker.ConnectionStatus is not Dravo.Tools.Internet.Status.Pending, delta: HeadlessHost.DefaultDelta);
        OpenSettings();
        // Taken before the tap: a higher version afterwards proves that the profile was saved.
        var version = Dravo.Profile.ProfileController.Instance.ProfileData.Version;

        _host.Tap(Centre("Contact support"));
        _host.StepSeconds(0.5);

        if (connected)
        {
            // Single also fails if the mail was opened twice. The address is percent-encoded, so
            // it is decoded before its parts are compared.
            var mail = Uri.UnescapeDataString(Assert.Single(AppEnvironment.OpenedUrls));
            Assert.StartsWith("mailto:support@example.com?subject=Merge Park support&body=App version: ", mail);
            Assert.Contains("Profile: " + Path.Combine(_folder, "profile", "profile.json"), mail);
            Assert.Contains("Player id: " + Services.LiveOps.LiveOpsService.Current.UniqueUserId, mail);
            Assert.True(Dravo.Profile.ProfileController.Instance.ProfileData.Version > version, "the profile was not saved first");
        }
        else
        {
            Assert.Empty(AppEnvironment.OpenedUrls);
            Assert.True(WindowsManager.Instance.IsOpened<NoInternetConnectionWindow>());
        }
    }

    [Fact]
    public void With_the_cloud_switch_off_nothing_of_the_cloud_is_there()
    {
        Assert.False(CloudStartup.IsActive);
        Assert.DoesNotContain(Preloader.Create().Concat(InitializerInstaller.Create()), step => step.Name.StartsWith("Cloud", StringComparison.Ordinal));
        // The constructor has already booted the game, so these lines cover the whole start-up.
        Assert.DoesNotContain(_host.LogLines, line => line.Message.Contains("Firebase", StringComparison.Ordinal) || line.Message.Contains("Authentication", StringComparison.Ordinal));
        OpenSettings();
        Assert.DoesNotContain(Texts(), text => text.StartsWith("Sign in", StringComparison.Ordinal) || text.StartsWith("Cloud save", StringComparison.Ordinal));
    }

    [Fact]
    public void Its_rows_open_the_notification_switches_kept_in_the_profile_and_the_languages_that_switch_the_game()
    {
        OpenSettings();
        _host.Tap(Centre("Notifications"));
        _host.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<NotificationsWindow>());
        _host.Tap(Centre("Generator ready"));
        // The profile lists the kinds switched off, so a kind that is missing from it is on.
        Assert.Equal(new[] { NotificationKind.GeneratorRecharged }, GameServices.Notifications!.Profile.DisabledKinds);
        _host.Tap(Centre("All notifications"));
        // The switch for all notifications is separate from those of the single kinds.
        Assert.False(GameServices.Notifications.IsEnabled);
        // The settings window lies beneath with a Close of its own. Centre takes the text drawn
        // last, so the tap lands on the upper window.
        _host.Tap(Centre("Close"));
        _host.StepSeconds(0.5);

        // Back in the settings, which say so.
        Assert.Contains("Off", Texts().SkipWhile(t => t != "Notifications").Take(2));

        _host.Tap(Centre("Language"));
        _host.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<LanguagesWindow>());
        _host.Tap(Centre("Deutsch"));
        _host.StepSeconds(1);
        // Choosing a language closes the settings as well as the list, so they are opened again to
        // read the translated texts.
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.Equal("de", LiveOpsService.Current.Language);
        OpenSettings();
        // Texts cannot be used here: it skips to the English title, which is no longer drawn, and
        // would return an empty list.
        Assert.Equal(new[] { "Einstellungen", "Musik", "An", "Ger\u00E4usche", "An", "Mitteilungen", "Aus", "\u203A", "Sprache", "Deutsch", "\u203A", "Support kontaktieren", "Schlie\u00DFen" }, Draw()
            .Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).SkipWhile(t => t != "Einstellungen").ToList());
    }

    /// <summary>
    /// The device is installed before the boot so that it records the music starting. Sixty frames
    /// bring the game to the main scene, and the assertion stops a test early if they do not.
    /// </summary>
    private (HeadlessHost, RecordingAudioDevice) Start()
    {
        var host = new HeadlessHost(_folder);
        var device = RecordingAudioDevice.Install();
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        Consent.AnsweredBefore();
        GameScenes.Boot();
        host.StepFrames(60);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
        return (host, device);
    }

    private void OpenSettings()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _host.StepSeconds(0.5);
    }

    /// <summary>
    /// Reads the file afresh on each call, so it shows what has reached the disk and not what the
    /// controller holds in memory. A missing key throws.
    /// </summary>
    private int Stored(string key) => (int)JObject.Parse(File.ReadAllText(Path.Combine(_folder, "settings.json")))[key]!;

    /// <summary>
    /// Goes through the current engine, not a host, so after a restart it reads the new game.
    /// </summary>
    private static List<DrawCommand> Draw() => Engine.Current!.DrawList.Commands.ToList();

    // The window's texts, drawn over the start-up screen.
    private static List<string> Texts() =>
        Draw().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).SkipWhile(t => t != "Settings").ToList();

    private static Vector2 Centre(string text)
    {
        // A text can be drawn more than once, and the last one drawn is on top. Throws when the
        // text is not on screen.
        return Draw().Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center;
    }
}
