/*
 * Walks the platforms already logged in at start one at a time, asks each one's registered
 * provider for a credential, and signs in or links the cloud account with it. Initialize fills the
 * pending list; AuthPendingProviders hands its head to RequestCredential with a completion that
 * removes it and calls AuthPendingProviders again, until the empty list raises
 * InitializeDoneEvent. A platform that logs in later goes through the same RequestCredential, with
 * a completion that does nothing. Providers have to be registered before Initialize, and every
 * path after RequestCredential has to end in its completion, or the chain stops.
 */
using Dravo.Authentication;
using Dravo.Tools;
using Dravo.Tools.Internet;
using Dravo.Tools.Log;
using Dravo.Tools.Prefs;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.FirebaseAuth;

/// <summary>
/// Turns the player's platform sign-ins into one cloud account: the first platform signs the account in (creating
/// it on first use), a further one is linked to it. Whether a cloud user is signed in is stored, so that a user the
/// service kept is signed out again at start when the game had signed it out. A platform that does not hand over
/// its credential within <see cref="CredentialTimeoutSeconds"/> is passed over, so nothing here can hold up the start.
/// </summary>
public sealed class FirebaseAuthorizationManager : Singleton<FirebaseAuthorizationManager>
{
    public const string UnknownId = "unknown";
    /// <summary>
    /// Name of the stored flag; under another name the flag reads as false, and a user the service
    /// kept is signed out at the next start.
    /// </summary>
    public const string IsUserSignedInKey = "FirebaseAuthorization_IsUserSignedInKey";
    public const float CredentialTimeoutSeconds = 15f;

    private const string SignInProcess = "SignInWithCredentialAsync";

    private readonly Dictionary<AuthenticationPlatform, FirebaseAuthProvider> _registeredProvidersByPlatform = new();
    /// <summary>
    /// Work queue of the start: the head stays in it until its attempt has ended, whether that
    /// succeeded or not.
    /// </summary>
    private readonly List<FirebaseAuthProvider> _pendingProviders = new();
    private CloudAuthService? _auth;
    private bool _initializeInProgress;

    private FirebaseAuthorizationManager()
    {
    }

    public event Action? InitializeDoneEvent;

    public event Action? InitializePendingEvent;

    public event Action? AuthSignedInEvent;

    public event Action? AuthSignedOutEvent;

    /// <summary>
    /// Raised after each sign-in attempt that ends, failed ones included, so a handler checks
    /// IsUserIdOk before it relies on a user.
    /// </summary>
    public event Action? NewPlatformLoggedInEvent;

    public event Action? NewPlatformLinkedEvent;

    public string CurrentUserId { get; private set; } = UnknownId;

    public bool IsInitialized { get; private set; }

    public bool HasCurrentUser => _auth?.CurrentUser != null;

    /// <summary>
    /// A user kept by the service with an empty id leaves CurrentUserId at "unknown", so having a
    /// user is not enough by itself.
    /// </summary>
    public bool IsUserIdOk => HasCurrentUser && CurrentUserId != UnknownId;

    /// <summary>The sign-in methods linked to the signed-in account ("facebook.com", ...); empty with nobody signed in.</summary>
    public IReadOnlyList<string> CurrentUserProviders => _auth?.CurrentUser?.ProviderIds ?? Array.Empty<string>();

    public void RegisterProvider(FirebaseAuthProvider provider)
    {
        if (!_registeredProvidersByPlatform.TryAdd(provider.Platform, provider))
        {
            Log.Error(this, string.Format("Provider for platform {0} already registered", provider.Platform));
        }
    }

    public void Initialize()
    {
        if (IsInitialized)
        {
            InitializeDoneEvent?.Invoke();
            return;
        }

        if (_initializeInProgress)
        {
            return;
        }

        _initializeInProgress = true;
        Log.Info(this, "FirebaseAuthorizationManager Initialized");
        _auth = CloudAuthService.Instance;
        if (_auth.CurrentUser is { } persisted)
        {
            CurrentUserId = string.IsNullOrEmpty(persisted.UserId) ? UnknownId : persisted.UserId;
            // A missing flag counts as signed out. Example: the service kept user "abc" but the
            // flag is false, so OnSignOut runs and CurrentUserId goes back to "unknown" before any
            // platform is asked.
            if (!BoolSetting.GetValue(IsUserSignedInKey, false))
            {
                OnSignOut();
            }
        }
        else
        {
            CurrentUserId = UnknownId;
        }

        var signIn = AuthenticationManager.Instance;
        _pendingProviders.Clear();
        foreach (var platform in signIn.LoggedInPlatforms)
        {
            // A logged-in platform without a provider throws here, whereas the same case after
            // start-up is only logged in OnNewPlatformLoggedIn.
            _pendingProviders.Add(_registeredProvidersByPlatform.TryGetValue(platform, out var provider)
                ? provider
                : throw new InvalidOperationException(string.Format("Provider for type {0} not registered", platform)));
        }

        if (InternetConnectionChecker.ConnectionStatus == Status.Connected)
        {
            AuthPendingProviders();
        }
        else
        {
            // Without a connection, the event lets the caller go on without waiting, while the
            // pending list is held for the connection check.
            InitializePendingEvent?.Invoke();
            InternetConnectionChecker.OnConnectionCheckedEvent += OnConnectionChecked;
        }

        signIn.PlatformLoggedOutEvent += OnPlatformLoggedOut;
        signIn.NewPlatformLoggedInEvent += OnNewPlatformLoggedIn;
    }

    private void OnConnectionChecked(bool isConnected)
    {
        if (IsInitialized)
        {
            return;
        }

        InternetConnectionChecker.OnConnectionCheckedEvent -= OnConnectionChecked;
        if (isConnected)
        {
            AuthPendingProviders();
        }
    }

    private void AuthPendingProviders()
    {
        // Reached both when nobody was logged in and after the last completion; the state is set
        // before the event so that handlers see IsInitialized as true.
        if (_pendingProviders.Count == 0)
        {
            _initializeInProgress = false;
            IsInitialized = true;
            Log.Info(this, "Auth pending providers has finished.");
            InitializeDoneEvent?.Invoke();
            return;
        }

        var provider = _pendingProviders[0];
        Log.Info(this, "Auth pending provider: \"" + provider.Platform + "\"");
        // The next platform starts only from this completion. With two pending, the first can sign
        // in and the second then finds a user and is linked; run side by side, both could find no
        // user.
        RequestCredential(provider, () =>
        {
            _pendingProviders.Remove(provider);
            AuthPendingProviders();
        });
    }

    private void RequestCredential(FirebaseAuthProvider provider, Action completion)
    {
        Log.Info(this, string.Format("RequestCredential to platform: {0}", provider.Platform));
        if (!provider.HasCreds)
        {
            Log.Warning(this, string.Format("Controller for platform {0} doesn't have data to generate creds", provider.Platform));
            completion();
            return;
        }

        // Shared by the credential callback and the timer: whichever comes first sets it and the
        // other then returns, so completion runs once. A credential that arrives after 16 s, past
        // the 15 s limit, is dropped.
        var answered = false;
        RoutineHandle? timeout = null;
        provider.RequestCredential(credential =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            RoutineHost.Stop(timeout);
            if (credential == null)
            {
                Log.Warning(this, string.Format("Controller for platform {0} doesn't have data to generate creds", provider.Platform));
                completion();
                return;
            }

            AuthWithCredential(completion, credential, provider.Platform);
        });
        // A provider may answer inside the call, as the Facebook one does; timeout is still null
        // then, and no timer is needed.
        if (answered)
        {
            return;
        }

        timeout = RoutineHost.WaitForSecondsRealtime(CredentialTimeoutSeconds, () =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            Log.Warning(this, string.Format("Platform {0} gave no credential within {1} s", provider.Platform, CredentialTimeoutSeconds));
            completion();
        });
    }

    private void AuthWithCredential(Action completion, AuthCredential credential, AuthenticationPlatform platform)
    {
        // Read now rather than when the request began, since another platform may have signed in
        // while the credential was awaited.
        var user = _auth!.CurrentUser;
        if (user == null)
        {
            SingInWithCredential(completion, credential);
            return;
        }

        Log.Info(this, "Current user providers: " + string.Join(", ", user.ProviderIds) + ", credential: " + credential.Provider);
        if (user.ProviderIds.Contains(credential.Provider))
        {
            Log.Info(this, "Provider " + credential.Provider + " already linked to current user.");
            HandleUserSuccessfullySigned(user);
            completion();
            return;
        }

        LinkWithCredential(completion, credential, platform);
    }

    private void SingInWithCredential(Action completion, AuthCredential credential)
    {
        Log.Info(this, "Sign in new user by credential provider: " + credential.Provider);
        _auth!.SignInWithCredential(credential, (user, error) =>
        {
            if (error is OperationCanceledException)
            {
                Log.Error(this, SignInProcess + " was canceled");
            }
            else if (error != null || user == null)
            {
                Log.Error(this, string.Format("{0} encountered an error: {1}", SignInProcess, error));
            }
            else
            {
                HandleUserSuccessfullySigned(user);
            }

            // The completion comes first: for the last pending platform it raises
            // InitializeDoneEvent before NewPlatformLoggedInEvent. FirebaseProfileManager thus
            // starts its ordinary download first, and its handler for the second event finds that
            // user already being handled.
            completion();
            NewPlatformLoggedInEvent?.Invoke();
        });
    }

    private void LinkWithCredential(Action completion, AuthCredential credential, AuthenticationPlatform platform)
    {
        Log.Info(this, "Link to existing user new credential provider: " + credential.Provider);
        _auth!.LinkWithCredential(credential, (user, error) =>
        {
            if (error is OperationCanceledException)
            {
                Log.Error(this, SignInProcess + " was canceled");
                // The refused platform is logged out, so it does not remain logged in without
                // belonging to the cloud account.
                AuthenticationManager.Instance.ForceLogoutPlatformWithError(platform, "Account link canceled");
            }
            else if (error != null || user == null)
            {
                Log.Error(this, string.Format("{0} encountered an error: {1}", SignInProcess, error));
                AuthenticationManager.Instance.ForceLogoutPlatformWithError(platform, error?.Message);
            }
            else
            {
                Log.Info(this, "Platform linked successfully, UserId: " + user.UserId);
            }

            completion();
            NewPlatformLinkedEvent?.Invoke();
        });
    }

    private void HandleUserSuccessfullySigned(CloudUser user)
    {
        Log.Info(this, "User signed in successfully, UserId: " + user.UserId);
        CurrentUserId = user.UserId;
        BoolSetting.SetValue(IsUserSignedInKey, true);
        AuthSignedInEvent?.Invoke();
    }

    private void OnSignOut()
    {
        Log.Info(this, "Sign out");
        _auth?.SignOut();
        CurrentUserId = UnknownId;
        BoolSetting.SetValue(IsUserSignedInKey, false);
        AuthSignedOutEvent?.Invoke();
    }

    private void OnNewPlatformLoggedIn(AuthenticationPlatform platform)
    {
        if (_registeredProvidersByPlatform.TryGetValue(platform, out var provider))
        {
            RequestCredential(provider, static () => { });
        }
        else
        {
            Log.Error(this, string.Format("Provider for type {0} not registered", platform));
        }
    }

    private void OnPlatformLoggedOut(AuthenticationPlatform platform)
    {
        // With two platforms logged in, losing one leaves the count at 1 and the cloud user signed
        // in; only at 0 does the account sign out.
        if (AuthenticationManager.Instance.LoggedInPlatformsCount == 0)
        {
            OnSignOut();
        }
    }
}
