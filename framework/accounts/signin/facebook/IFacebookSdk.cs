namespace Dravo.Authentication.Facebook;

/// <summary>What the Facebook controller uses of the platform's SDK. Callbacks arrive on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>True while the SDK holds a signed-in user.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current access token's text, or null; a secret.</summary>
    string? CurrentAccessToken { get; }

    void Init(Action onInitComplete);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    void LogOut();
}
