using Dravo.Tools.Log;

namespace Dravo.Authentication.PlayGames;

/// <summary>Sign-in with Google Play Games. Logging out only clears this game's state; the platform's own sign-in stays.</summary>
public sealed class PlayGamesController : AuthenticationController
{
    public PlayGamesController(IPlayGamesSdk sdk)
        : base(AuthenticationPlatform.PlayGames)
    {
        Sdk = sdk;
    }

    public IPlayGamesSdk Sdk { get; }

    protected override void Initialize()
    {
        Sdk.SetDebugLogging(IsDebugEnabled);
        Sdk.Activate();
        OnInitialized();
    }

    protected override void Login() => Sdk.Authenticate((success, message) =>
    {
        Log.Info(this, message);
        OnLoginDone(success);
    });

    protected override void ManualLogin() => Login();

    protected override void Logout() => OnLogoutDone();
}
