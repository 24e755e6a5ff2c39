using Dravo.Tools.Log;
using Dravo.Tools.Prefs;

namespace Dravo.Authentication;

/// <summary>
/// One social platform's sign-in. The public operations keep the caller's callback and run the platform's own
/// step; the platform reports back through <see cref="OnInitialized"/>, <see cref="OnLoginDone"/> and
/// <see cref="OnLogoutDone"/>. Whether to sign in by itself at the next start is stored under the class's name.
/// </summary>
public abstract class AuthenticationController
{
    private Action<bool>? _loginCallback;
    private Action? _logoutCallback;
    private Action? _initializedCallback;

    protected AuthenticationController(AuthenticationPlatform platform)
    {
        Platform = platform;
    }

    /// <summary>Switches the platforms' own debug logging; set before the controllers are created.</summary>
    public bool IsDebugEnabled { get; set; }

    public AuthenticationPlatform Platform { get; }

    public bool IsLoggedIn { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The stored auto-login flag.</summary>
    public bool ShouldLogin
    {
        get => BoolSetting.GetValue(GetType().Name, false);
        private set => BoolSetting.SetValue(GetType().Name, value);
    }

    public void Initialize(Action? callback)
    {
        _initializedCallback = callback;
        Log.Info(this, "initializing ...");
        Initialize();
    }

    public void Login(Action<bool>? callback)
    {
        _loginCallback = callback;
        Log.Info(this, "login ...");
        Login();
    }

    public void ManualLogin(Action<bool>? callback)
    {
        _loginCallback = callback;
        Log.Info(this, "Manual login ...");
        ManualLogin();
    }

    public void Logout(Action? callback)
    {
        _logoutCallback = callback;
        Log.Info(this, "logout ...");
        Logout();
    }

    protected abstract void Login();

    protected abstract void Initialize();

    protected abstract void ManualLogin();

    protected abstract void Logout();

    protected void OnInitialized()
    {
        IsInitialized = true;
        _initializedCallback?.Invoke();
    }

    protected void OnLoginDone(bool success)
    {
        Log.Info(this, "login ... done, success " + success);
        ShouldLogin = success;
        IsLoggedIn = success;
        var callback = _loginCallback;
        _loginCallback = null;
        _logoutCallback = null;
        callback?.Invoke(success);
    }

    protected void OnLogoutDone()
    {
        Log.Info(this, "logout ... done");
        ShouldLogin = false;
        IsLoggedIn = false;
        var callback = _logoutCallback;
        _loginCallback = null;
        _logoutCallback = null;
        callback?.Invoke();
    }
}
