using Balancy.Models;
using Dravo.Audio;
using Dravo.Events;
using Dravo.FirebaseAuth;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The music and sound switches, the ways to the notification switches and the languages, and with the cloud services
/// on the sign-in buttons and the cloud account's state. A tap on a switch sets the audio controller, stores the
/// settings at once (so they survive however the game ends) and then announces the click.
/// </summary>
public sealed class SettingsWindow : Window<WindowSetup.Empty>
{
    public SettingsSwitch? MusicSwitch { get; set; }

    public SettingsSwitch? SoundsSwitch { get; set; }

    /// <summary>Opens the notification switches.</summary>
    public Button? NotificationsButton { get; set; }

    public Text? NotificationsText { get; set; }

    /// <summary>Opens the choice of language.</summary>
    public Button? LanguageButton { get; set; }

    public Text? LanguageText { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The hidden gesture on the title that opens the cheats.</summary>
    public CheatsEnabler? CheatsEnabler { get; set; }

    /// <summary>The platforms' sign-in buttons; none while the cloud services are off.</summary>
    public IReadOnlyList<SocialLoginButton> SocialButtons { get; set; } = Array.Empty<SocialLoginButton>();

    /// <summary>Which sign-in methods the cloud account has; none while the cloud services are off.</summary>
    public Text? LinkedState { get; set; }

    public string LinkedText { get; set; } = "Cloud save: {0}";

    public string NotLinkedText { get; set; } = "Cloud save: not signed in";

    public override void Setup(WindowSetup.Empty setup) => Refresh();

    /// <summary>The names of the methods linked to the cloud account ("Facebook, Play Games"), or empty with nobody signed in.</summary>
    public static string LinkedMethods()
    {
        var account = FirebaseAuthorizationManager.Instance;
        if (!account.IsUserIdOk)
        {
            return string.Empty;
        }

        return string.Join(", ", account.CurrentUserProviders.Select(static provider => provider switch
        {
            AuthCredential.FacebookProviderId => "Facebook",
            AuthCredential.PlayGamesProviderId => "Play Games",
            _ => provider,
        }));
    }

    // The windows opened from here change what its rows show.
    protected override void OnDestroyed()
    {
        WindowsManager.WindowStateChangedEvent -= OnWindowStateChanged;
        if (LinkedState != null)
        {
            var account = FirebaseAuthorizationManager.Instance;
            account.AuthSignedInEvent -= RefreshLinked;
            account.AuthSignedOutEvent -= RefreshLinked;
            account.NewPlatformLinkedEvent -= RefreshLinked;
            account.NewPlatformLoggedInEvent -= RefreshLinked;
        }

        base.OnDestroyed();
    }

    private void OnWindowStateChanged(System.Type windowType, WindowState state)
    {
        if (state == WindowState.Closed && windowType != typeof(SettingsWindow))
        {
            Refresh();
        }
    }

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

        WindowsManager.WindowStateChangedEvent += OnWindowStateChanged;
        if (NotificationsButton is { } notifications)
        {
            notifications.Clicked += static () => OpenByName(WindowName.NotificationsWindow);
        }

        if (LanguageButton is { } language)
        {
            language.Clicked += static () => OpenByName(WindowName.LanguagesWindow);
        }

        if (CloseButton is { } close)
        {
            close.Clicked += OnCloseClicked;
        }

        if (LinkedState != null)
        {
            var account = FirebaseAuthorizationManager.Instance;
            account.AuthSignedInEvent += RefreshLinked;
            account.AuthSignedOutEvent += RefreshLinked;
            account.NewPlatformLinkedEvent += RefreshLinked;
            account.NewPlatformLoggedInEvent += RefreshLinked;
        }
    }

    private static void Clicked() => EventsController.Fire(new UiEvents.ButtonClickedEvent());

    private void ToggleMusic() => Switch(static audio => audio.IsMusicOn = !audio.IsMusicOn);

    private void ToggleSounds() => Switch(static audio => audio.IsSoundsOn = !audio.IsSoundsOn);

    private static void OpenByName(WindowName window)
    {
        Clicked();
        EventsController.Fire(new UiEvents.OpenWindowEvent(window));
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
        var texts = Services.LiveOps.LiveOpsService.Current;
        if (NotificationsText is not null)
        {
            NotificationsText.Value = texts.Localize(GameServices.Notifications?.IsEnabled == true ? "UI/On" : "UI/Off");
        }

        if (LanguageText is not null)
        {
            LanguageText.Value = Hud.LanguageController.NameOf(Hud.LanguageController.Current);
        }

        foreach (var social in SocialButtons)
        {
            social.Refresh();
        }

        RefreshLinked();
    }

    private void RefreshLinked()
    {
        if (LinkedState is { } label)
        {
            var methods = LinkedMethods();
            label.Value = methods.Length == 0 ? NotLinkedText : string.Format(LinkedText, methods);
        }
    }
}
