using Dravo.Audio;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The music, sound and notification switches. A tap on a row switches the audio controller, stores the settings at once (so they
/// survive however the game ends) and then announces the click.
/// </summary>
public sealed class SettingsWindow : Window<WindowSetup.Empty>
{
    public SettingsSwitch? MusicSwitch { get; set; }

    public SettingsSwitch? SoundsSwitch { get; set; }

    /// <summary>The local notifications, kept in the profile (saved when the window closes).</summary>
    public SettingsSwitch? NotificationsSwitch { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The hidden gesture on the title that opens the cheats.</summary>
    public CheatsEnabler? CheatsEnabler { get; set; }

    public override void Setup(WindowSetup.Empty setup) => Refresh();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (MusicSwitch?.Button is { } music)
        {
            music.Clicked += ToggleMusic;
        }

        if (SoundsSwitch?.Button is { } sounds)
        {
            sounds.Clicked += ToggleSounds;
        }

        if (NotificationsSwitch?.Button is { } notifications)
        {
            notifications.Clicked += ToggleNotifications;
        }

        if (CloseButton is { } close)
        {
            close.Clicked += OnCloseClicked;
        }
    }

    private static void Clicked() => EventsController.Fire(new UiEvents.ButtonClickedEvent());

    private void ToggleMusic() => Switch(static audio => audio.IsMusicOn = !audio.IsMusicOn);

    private void ToggleSounds() => Switch(static audio => audio.IsSoundsOn = !audio.IsSoundsOn);

    private void ToggleNotifications()
    {
        if (GameServices.Notifications is { } manager)
        {
            manager.SetEnabled(!manager.IsEnabled);
        }

        Refresh();
        Clicked();
    }

    private void Switch(Action<AudioController> change)
    {
        change(AudioController.Instance);
        SettingsStore.Save();
        Refresh();
        Clicked();
    }

    private void OnCloseClicked()
    {
        Clicked();
        WindowsManager.Instance.Close<SettingsWindow>();
    }

    private void Refresh()
    {
        var audio = AudioController.Instance;
        MusicSwitch?.Show(audio.IsMusicOn);
        SoundsSwitch?.Show(audio.IsSoundsOn);
        NotificationsSwitch?.Show(GameServices.Notifications?.IsEnabled ?? false);
    }
}
