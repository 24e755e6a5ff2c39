using Dravo.Tools.Log;

namespace Dravo.Authentication.Facebook;

/// <summary>Sign-in with Facebook through its SDK; keeps the access token of the last successful login for the cloud account.</summary>
public sealed class FacebookController : AuthenticationController
{
    private readonly IFacebookSdk _sdk;

    public FacebookController(IFacebookSdk sdk)
        : base(AuthenticationPlatform.Facebook)
    {
        _sdk = sdk;
    }

    /// <summary>The access token of the last successful login; a secret, never logged.</summary>
    public string? AccessTokenString { get; private set; }

    protected override void Initialize()
    {
        if (_sdk.IsInitialized)
        {
            GoOn();
        }
        else
        {
            _sdk.Init(GoOn);
        }
    }

    protected override void Login()
    {
        if (_sdk.IsLoggedIn)
        {
            AccessTokenString = _sdk.CurrentAccessToken;
            OnLoginDone(true);
            return;
        }

        _sdk.LogInWithReadPermissions(Array.Empty<string>(), HandleResult);
    }

    protected override void ManualLogin() => Login();

    protected override void Logout()
    {
        _sdk.LogOut();
        OnLogoutDone();
    }

    private void GoOn()
    {
        if (!_sdk.IsInitialized)
        {
            Log.Error(this, "Init error, FB app not initialized!");
            return;
        }

        _sdk.ActivateApp();
        OnInitialized();
    }

    private void HandleResult(FacebookLoginResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Log.Error(this, "Login error: " + result.Error);
        }
        else if (result.Cancelled)
        {
            // The raw reply of a cancelled login carries no token.
            Log.Warning(this, "Login cancelled: " + result.RawResult);
        }
        else if (string.IsNullOrEmpty(result.RawResult))
        {
            Log.Error(this, "Login error: Empty Response");
        }
        else
        {
            Log.Info(this, "Login success");
        }

        if (_sdk.IsLoggedIn)
        {
            AccessTokenString = _sdk.CurrentAccessToken;
            OnLoginDone(true);
        }
        else
        {
            OnLoginDone(false);
        }
    }
}
