/*
 * Signs one platform in or out from a single button and keeps the caption in step with the
 * authentication manager. A press does not act at once: it subscribes to the connection checker
 * and starts a check, and the answer leads to a login, a logout or the no-internet window. The
 * manager's two events redraw the caption while the component is enabled. Button must be set
 * before OnCreated, which hooks it once.
 */
using Dravo.Authentication;
using Dravo.Events;
using Dravo.Tools.Internet;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The settings window's sign-in button of one platform: "sign in with" while the platform is logged out, "sign
/// out of" while it is logged in. A press checks the connection first; without one it opens the no-internet window.
/// </summary>
public sealed class SocialLoginButton : Component
{
    /// <summary>
    /// True from a press until the answer arrives or the component is disabled. It stands for one
    /// live subscription to the checker's event, so further presses in that time add no second one.
    /// </summary>
    private bool _isChecking;
    /// <summary>
    /// Lets Unsubscribe run from both OnDisabled and OnDestroyed: the second call finds it false
    /// and leaves the manager alone.
    /// </summary>
    private bool _isSubscribed;

    public AuthenticationPlatform Platform { get; set; }

    /// <summary>The platform's name on the button.</summary>
    public string PlatformTitle { get; set; } = string.Empty;

    public Button? Button { get; set; }

    public Text? Label { get; set; }

    public string LoginText { get; set; } = "Sign in with {0}";

    public string LogoutText { get; set; } = "Sign out of {0}";

    public void Refresh()
    {
        if (Label is { } label)
        {
            label.Value = string.Format(IsLoggedIn() ? LogoutText : LoginText, PlatformTitle);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Button is { } button)
        {
            button.Clicked += OnClicked;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var manager = AuthenticationManager.Instance;
        manager.NewPlatformLoggedInEvent += OnPlatformChanged;
        manager.PlatformLoggedOutEvent += OnPlatformChanged;
        _isSubscribed = true;
        Refresh();
    }

    protected override void OnDisabled()
    {
        Unsubscribe();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    /// <summary>
    /// Turns the manager's InvalidOperationException into null, so a platform whose lookup throws
    /// it is captioned as logged out, and a press on it ends after the connection check.
    /// </summary>
    private static AuthenticationController? ControllerOf(AuthenticationPlatform platform)
    {
        var manager = AuthenticationManager.Instance;
        try
        {
            return manager.GetControllerByPlatform(platform);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private bool IsLoggedIn() => ControllerOf(Platform)?.IsLoggedIn == true;

    private void Unsubscribe()
    {
        if (_isSubscribed)
        {
            _isSubscribed = false;
            var manager = AuthenticationManager.Instance;
            manager.NewPlatformLoggedInEvent -= OnPlatformChanged;
            manager.PlatformLoggedOutEvent -= OnPlatformChanged;
        }

        // Disabling during a check forgets the press: a late answer starts no login and opens no
        // window.
        if (_isChecking)
        {
            _isChecking = false;
            InternetConnectionChecker.OnConnectionCheckedEvent -= OnConnectionChecked;
        }
    }

    private void OnPlatformChanged(AuthenticationPlatform platform) => Refresh();

    private void OnClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (_isChecking)
        {
            return;
        }

        // The flag and the handler come before CheckInternet, so that an answer raised within that
        // call is still received.
        _isChecking = true;
        InternetConnectionChecker.OnConnectionCheckedEvent += OnConnectionChecked;
        InternetConnectionChecker.CheckInternet();
    }

    private void OnConnectionChecked(bool isConnected)
    {
        // One press takes one answer; a handler left in place would log in or out again on a check
        // started elsewhere.
        _isChecking = false;
        InternetConnectionChecker.OnConnectionCheckedEvent -= OnConnectionChecked;
        if (!isConnected)
        {
            EventsController.Fire(new UiEvents.OpenNoInternetConnectionWindowEvent());
            return;
        }

        if (ControllerOf(Platform) is not { } controller)
        {
            return;
        }

        if (controller.IsLoggedIn)
        {
            AuthenticationManager.Instance.LogoutPlatform(Platform);
        }
        else
        {
            AuthenticationManager.Instance.LoginPlatform(Platform);
        }
    }
}
