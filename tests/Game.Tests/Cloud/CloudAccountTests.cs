/*
 * Drives platform sign-in and the cloud account together on a headless host, with prompts answered
 * by the test and the authentication emulator behind them. Start wires two controllers and their
 * providers, then initializes sign-in first and the account after it. Login queues an account
 * name, starts the login and steps the host until the log shows how the attempt ended. Handlers
 * record what happened in a shared event list, which the tests compare in order. The settings live
 * in the test's folder, so calling Start again acts as the next launch of the game.
 */
using Dravo.Authentication;
using Dravo.Authentication.Facebook;
using Dravo.Authentication.PlayGames;
using Dravo.FirebaseAuth;
using Dravo.FirebaseAuth.Facebook;
using Dravo.FirebaseAuth.PlayGames;
using Dravo.Tools.Internet;
using Dravo.Tools.Prefs;
using GameEngine;
using Services.Social;

namespace Game.Tests.Cloud;

/// <summary>Platform sign-in and the cloud account over the stand-in platforms, against the authentication emulator.</summary>
[Collection(CloudCollection.Name)]
public sealed class CloudAccountTests : IDisposable
{
    private readonly CloudServices _services;
    private readonly TempFolder _folder = new("cloud-account");
    /// <summary>
    /// Answers for coming prompts, taken in order. A null entry or an empty queue cancels the
    /// prompt, so a test that needs a login must queue its answer beforehand.
    /// </summary>
    private readonly Queue<string?> _answers = new();
    /// <summary>
    /// Filled by the handlers that Start attaches. It is not emptied by a new Start, so a test that
    /// looks at a second run clears it first.
    /// </summary>
    private readonly List<string> _events = new();
    private HeadlessHost? _host;

    public CloudAccountTests(CloudServices services)
    {
        _services = services;
        // The emulator is shared by the collection, so accounts left by an earlier test are
        // removed before this one begins.
        _services.Reset();
    }

    private static AuthenticationManager SignIn => AuthenticationManager.Instance;

    private static FirebaseAuthorizationManager Account => FirebaseAuthorizationManager.Instance;

    public void Dispose()
    {
        _host?.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_first_platform_opens_the_account_a_second_is_linked_and_the_last_logout_signs_it_out()
    {
        Start();
        Assert.Equal(new[] { "sign-ins done", "account ready" }, _events);
        Assert.False(Account.IsUserIdOk);

        Login(AuthenticationPlatform.Facebook, "player-1");
        // Skips the two entries written by Start, "sign-ins done" and "account ready".
        Assert.Equal(new[] { "logged in Facebook", "signed in" }, _events.Skip(2));
        var userId = Account.CurrentUserId;
        Assert.True(BoolSetting.GetValue(FirebaseAuthorizationManager.IsUserSignedInKey, false));

        Login(AuthenticationPlatform.PlayGames, "player-1");
        Assert.Contains("[FirebaseAuthorizationManager] Platform linked successfully, UserId: " + userId, Log());
        Assert.Equal(userId, Account.CurrentUserId);
        Assert.Equal(new[] { AuthCredential.FacebookProviderId, AuthCredential.PlayGamesProviderId }, Account.CurrentUserProviders);

        // Logged in already: nothing happens, no prompt.
        var before = _events.Count;
        // Called directly rather than through Login, which would wait for a new result line in the
        // log that a login without effect does not write.
        SignIn.LoginPlatform(AuthenticationPlatform.Facebook);
        _host!.StepFrames(5);
        Assert.Equal(before, _events.Count);

        // The account must survive the loss of one platform while Facebook is still logged in; the
        // second logout below is the one that ends it.
        SignIn.LogoutPlatform(AuthenticationPlatform.PlayGames);
        _host.StepFrames(5);
        Assert.True(Account.IsUserIdOk);
        SignIn.LogoutPlatform(AuthenticationPlatform.Facebook);
        _host.StepFrames(5);
        Assert.Equal(FirebaseAuthorizationManager.UnknownId, Account.CurrentUserId);
        // The fallback passed is the opposite of the expected value, so a key that was not stored
        // at all fails the check instead of passing by default.
        Assert.False(BoolSetting.GetValue(FirebaseAuthorizationManager.IsUserSignedInKey, true));
        Assert.Equal(new[] { false, false }, new[] { BoolSetting.GetValue("FacebookController", true), BoolSetting.GetValue("PlayGamesController", true) });

        // Neither the platforms' tokens nor the account's ever reach the log.
        Assert.DoesNotContain(Log(), line => line.Contains("\"sub\"", StringComparison.Ordinal) || line.Contains("eyJ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_start_signs_in_again_silently_with_the_remembered_platforms()
    {
        Start();
        Login(AuthenticationPlatform.Facebook, "player-1");
        Login(AuthenticationPlatform.PlayGames, "player-1");
        var userId = Account.CurrentUserId;

        // Leaves only the second run's events in the list, so the check for "logged in" cannot
        // find the two logins made above.
        _events.Clear();
        Start();
        Assert.Equal(new[] { AuthenticationPlatform.Facebook, AuthenticationPlatform.PlayGames }, SignIn.LoggedInPlatforms);
        Assert.DoesNotContain(_events, e => e.StartsWith("logged in", StringComparison.Ordinal));
        Assert.Equal(userId, Account.CurrentUserId);
        Assert.Contains("[FirebaseAuthorizationManager] Provider playgames.google.com already linked to current user.", Log());
    }

    [Fact]
    public void A_platform_account_that_belongs_to_another_user_is_not_linked_and_its_platform_is_logged_out()
    {
        Start();
        CloudUser? other = null;
        // Gives the Play Games identity "player-2" a cloud user of its own, going past the
        // managers so that no platform counts as logged in. The sign-out then leaves the service
        // free for the real login below.
        CloudAuthService.Instance.SignInWithCredential(AuthCredential.PlayGames(StandInAccount.TokenFor("pg", "player-2")), (user, _) => other = user);
        _host!.StepUntil(() => other != null);
        CloudAuthService.Instance.SignOut();

        Login(AuthenticationPlatform.Facebook, "player-1");
        var userId = Account.CurrentUserId;
        Assert.NotEqual(other!.UserId, userId);
        Login(AuthenticationPlatform.PlayGames, "player-2");

        Assert.Contains(_events, e => e.StartsWith("logout error FEDERATED_USER_ID_ALREADY_LINKED", StringComparison.Ordinal));
        Assert.Equal(new[] { AuthenticationPlatform.Facebook }, SignIn.LoggedInPlatforms);
        Assert.Equal(userId, Account.CurrentUserId);
    }

    [Fact]
    public void A_remembered_platform_whose_silent_login_fails_loses_its_flag_and_the_start_goes_on()
    {
        // The host is created before Start so that the remembered flag can be set on it; Start is
        // then told to keep this host.
        _host = new HeadlessHost(_folder.Path);
        BoolSetting.SetValue("FacebookController", true);
        _answers.Enqueue(null);
        Start(newHost: false);

        Assert.Equal(new[] { "sign-ins done", "account ready" }, _events);
        Assert.Empty(SignIn.LoggedInPlatforms);
        Assert.False(BoolSetting.GetValue("FacebookController", true));
        Assert.Contains("[FacebookController] Login cancelled: {\"cancelled\":true}", Log());
    }

    private IEnumerable<string> Log() => _host!.LogLines.Select(l => l.Message);

    /// <summary>A run of the engine on the test's folder with both platforms set up as the game sets them up, connected.</summary>
    private void Start(bool newHost = true)
    {
        if (newHost)
        {
            // The old host is disposed before another opens on the same folder, so the new run
            // finds the settings the previous one stored.
            _host?.Dispose();
            _host = new HeadlessHost(_folder.Path);
        }

        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        FirebaseAuthConfig.Instance!.emulatorHost = _services.AuthHost;
        InternetConfig.Current.pingUrl = _services.StorageHost;
        InternetConnectionChecker.CheckInternet();
        // Initialization starts only once the probe has reported a connection, so the tests do not
        // depend on how quickly it answers.
        _host!.StepUntil(() => InternetConnectionChecker.ConnectionStatus == Status.Connected);

        AccountPrompt prompt = (_, _, answer) => answer(_answers.Count > 0 ? _answers.Dequeue() : null);
        var facebook = new FacebookController(new StandInFacebookSdk(prompt));
        var playGames = new PlayGamesController(new StandInPlayGamesSdk(prompt));
        foreach (var controller in new AuthenticationController[] { facebook, playGames })
        {
            controller.Initialize(null);
            SignIn.RegisterAuthenticationController(controller);
        }

        Account.RegisterProvider(new FacebookAuthProvider(facebook));
        Account.RegisterProvider(new PlayGamesAuthProvider(playGames));
        // Handlers go on before Initialize is called, because the outcome of a silent login is
        // reported while the start is running.
        SignIn.NewPlatformLoggedInEvent += platform => _events.Add("logged in " + platform);
        SignIn.PlatformLogoutWithErrorEvent += error => _events.Add("logout error " + error);
        Account.AuthSignedInEvent += () => _events.Add("signed in");
        var ready = false;
        Account.InitializeDoneEvent += () =>
        {
            _events.Add("account ready");
            ready = true;
        };
        // The account is initialized from the sign-ins' done event, so it begins when the
        // remembered platforms have finished. This gives the fixed order "sign-ins done", "account
        // ready".
        SignIn.InitializeDoneEvent += () =>
        {
            _events.Add("sign-ins done");
            Account.Initialize();
        };
        SignIn.Initialize();
        _host!.StepUntil(() => ready);
    }

    private void Login(AuthenticationPlatform platform, string account)
    {
        // The answer is queued and the finished attempts are counted before the login begins. With
        // one result line already in the log, for example, the wait ends at the second, whether
        // that is a sign-in, a link or an error.
        _answers.Enqueue(account);
        var attempts = Attempts();
        SignIn.LoginPlatform(platform);
        _host!.StepUntil(() => Attempts() > attempts);
    }

    /// <summary>
    /// Counts in the current host's log, so the number starts afresh with a new host.
    /// </summary>
    private int Attempts() => Log().Count(l =>
        l.Contains("User signed in successfully", StringComparison.Ordinal)
        || l.Contains("Platform linked successfully", StringComparison.Ordinal)
        || l.Contains("encountered an error", StringComparison.Ordinal));
}
