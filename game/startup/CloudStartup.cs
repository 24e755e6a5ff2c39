using Dravo.Authentication;
using Dravo.Authentication.Facebook;
using Dravo.Authentication.PlayGames;
using Dravo.BuildConfig;
using Dravo.Events;
using Dravo.Firebase.Storage;
using Dravo.FirebaseAuth;
using Dravo.FirebaseAuth.Facebook;
using Dravo.FirebaseAuth.PlayGames;
using Dravo.FirebaseProfile;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Windows;
using Services.Social;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The cloud services' start-up steps, all only while <see cref="ProjectConfig.isFirebaseActive"/> is on: in the
/// preloader <see cref="CheckDependencies"/> and <see cref="InitializeStorage"/>, and in the initializer
/// <see cref="SignInAndSync"/> once the profile is read and the window openers exist: the platforms sign in again by
/// themselves, then the cloud copy is compared.
/// </summary>
public static class CloudStartup
{
    public const string ProfilesDir = "Users";

    /// <summary>How long the start waits for the platforms' own initialisation.</summary>
    public const float PlatformsTimeoutSeconds = 10f;

    private const string Sender = "InitializerInstaller";

    public static bool IsActive => ProjectConfig.Instance?.isFirebaseActive == true;

    /// <summary>
    /// What the cloud services need before any of them starts: the account service's settings with a local emulator or
    /// an API key, and the storage's bucket address and service address. Null when all is there, else what is missing.
    /// </summary>
    public static string? CheckDependencies()
    {
        if (FirebaseAuthConfig.Instance is not { } auth)
        {
            return "the settings asset FirebaseAuthConfig is missing";
        }

        if (auth.emulatorHost.Length == 0 && auth.ApiKey.Length == 0)
        {
            return "the account service has neither an emulator address nor an API key";
        }

        if (FirebaseStorageConfig.Instance is not { } storage)
        {
            return "the settings asset FirebaseStorageConfig is missing";
        }

        if (!storage.storageRootUrl.StartsWith("gs://", StringComparison.Ordinal) || storage.storageRootUrl.Length <= "gs://".Length)
        {
            return "the storage bucket address is not a gs:// address: '" + storage.storageRootUrl + "'";
        }

        return Uri.TryCreate(storage.storageHost, UriKind.Absolute, out var host) && (host.Scheme == Uri.UriSchemeHttps || host.Scheme == Uri.UriSchemeHttp)
            ? null
            : "the storage service's address is not an http or https address: '" + storage.storageHost + "'";
    }

    /// <summary>Points the storage gateway at its root.</summary>
    public static void InitializeStorage()
    {
        var config = FirebaseStorageConfig.Instance ?? throw new InvalidOperationException("FirebaseStorageConfig is required for uploading file to Firebase Storage");
        Log.Info(nameof(FirebaseStorageController), "Load");
        FirebaseStorageController.Instance.Initialize(config);
    }

    /// <summary>
    /// Registers both platforms, signs in silently with those used before, then syncs the cloud profile.
    /// <paramref name="done"/> runs once: when the sync ended without a conflict, or when the player kept the local
    /// profile; never when the player took the cloud one (the game asks for a restart then).
    /// </summary>
    public static void SignInAndSync(Action done)
    {
        var finished = false;
        void Continue()
        {
            if (!finished)
            {
                finished = true;
                done();
            }
        }

        AccountPrompt prompt = (title, accounts, answer) =>
            WindowsManager.Instance.Open<SignInPromptWindow, SignInPromptWindowSetup>(new SignInPromptWindowSetup(title, accounts, answer));
        var facebook = new FacebookController(new StandInFacebookSdk(prompt)) { IsDebugEnabled = true };
        var playGames = new PlayGamesController(new StandInPlayGamesSdk(prompt)) { IsDebugEnabled = true };
        var signIn = AuthenticationManager.Instance;
        var account = FirebaseAuthorizationManager.Instance;
        var waiting = 2;
        var started = false;
        void StartSignIns()
        {
            if (started)
            {
                return;
            }

            started = true;
            Log.Info(Sender, "All platforms initialized");
            signIn.PlatformLogoutWithErrorEvent += error => Log.Error(Sender, "Platform Logout With Error: " + error);
            signIn.InitializeDoneEvent += () => FirebaseProfileManager.Instance.Initialize(Continue, data => OnProfilesConflict(data, Continue), ProfilesDir);
            signIn.Initialize();
        }

        void OnPlatformInitialized()
        {
            if (--waiting == 0)
            {
                StartSignIns();
            }
        }

        facebook.Initialize(OnPlatformInitialized);
        signIn.RegisterAuthenticationController(facebook);
        account.RegisterProvider(new FacebookAuthProvider(facebook));
        playGames.Initialize(OnPlatformInitialized);
        signIn.RegisterAuthenticationController(playGames);
        account.RegisterProvider(new PlayGamesAuthProvider(playGames));
        if (!started)
        {
            RoutineHost.WaitForSecondsRealtime(PlatformsTimeoutSeconds, () =>
            {
                if (!started)
                {
                    Log.Warning(Sender, "Not every platform initialized in time; signing in with those that did");
                    StartSignIns();
                }
            });
        }
    }

    private static void OnProfilesConflict(ProfilesConflictData data, Action onResolved)
    {
        Log.Info(Sender, "Profile conflict!");
        EventsController.Fire(new UiEvents.OpenProfilesConflictWindowEvent(data, onResolved));
    }
}
