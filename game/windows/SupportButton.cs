using System.Text;
using Dravo.BuildConfig;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Internet;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The settings window's support button: with a connection it saves the profile and opens a mail to the support
/// address (a setting) that tells the app version, the device, the system, the player's id and where the profile
/// is; without one it opens the no-internet window. Before the first connectivity check it checks once and decides on that.
/// </summary>
public sealed class SupportButton : Component
{
    private bool _isChecking;

    public Button? Button { get; set; }

    /// <summary>The mail's text: what support needs to find the player and the saved profile.</summary>
    public static string MailBody() =>
        new StringBuilder()
            .Append("App version: ").Append(AppEnvironment.Version).Append('\n')
            .Append("Device: ").Append(AppEnvironment.DeviceModel).Append('\n')
            .Append("System: ").Append(AppEnvironment.OperatingSystemName).Append('\n')
            .Append("Player id: ").Append(LiveOpsService.Current.UniqueUserId).Append('\n')
            .Append("Profile: ").Append(ProfileController.GetMainProfileFilePath()).Append('\n')
            .ToString();

    /// <summary>The mail link: the support address with a subject and <see cref="MailBody"/>.</summary>
    public static string MailLink()
    {
        var address = ProjectConfig.Instance?.supportEmail ?? string.Empty;
        var subject = (ProjectConfig.Instance?.productName ?? AppEnvironment.ProductName) + " support";
        return "mailto:" + Uri.EscapeDataString(address).Replace("%40", "@", StringComparison.Ordinal)
            + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(MailBody());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Button is { } button)
        {
            button.Clicked += OnClicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (_isChecking)
        {
            _isChecking = false;
            InternetConnectionChecker.OnConnectionCheckedEvent -= OnConnectionChecked;
        }

        base.OnDestroyed();
    }

    private static void Compose()
    {
        ProfileController.Instance.Save();
        AppEnvironment.OpenUrl(MailLink());
    }

    private void OnClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        switch (InternetConnectionChecker.ConnectionStatus)
        {
            case Status.Connected:
                Compose();
                break;
            case Status.Unknown:
                if (!_isChecking)
                {
                    _isChecking = true;
                    InternetConnectionChecker.OnConnectionCheckedEvent += OnConnectionChecked;
                    InternetConnectionChecker.CheckInternet();
                }

                break;
            default:
                EventsController.Fire(new UiEvents.OpenNoInternetConnectionWindowEvent());
                if (InternetConnectionChecker.ConnectionStatus == Status.Disconnected)
                {
                    // The next press decides on a fresh check.
                    InternetConnectionChecker.CheckInternet();
                }

                break;
        }
    }

    private void OnConnectionChecked(bool isConnected)
    {
        _isChecking = false;
        InternetConnectionChecker.OnConnectionCheckedEvent -= OnConnectionChecked;
        if (isConnected)
        {
            Compose();
        }
        else
        {
            EventsController.Fire(new UiEvents.OpenNoInternetConnectionWindowEvent());
        }
    }
}
