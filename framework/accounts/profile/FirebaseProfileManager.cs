using System.Text;
using Dravo.Firebase.Storage;
using Dravo.FirebaseAuth;
using Dravo.Profile;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.FirebaseProfile;

/// <summary>
/// Keeps a copy of the saved profile in cloud storage, "Users/&lt;user id&gt;/profile.json". At start, and whenever a
/// cloud user signs in (a first sign-in, or another user than the one last compared), it downloads the copy and
/// compares: a newer copy, or any copy after a sign-in, goes to the game as a conflict to choose from. After every
/// local save it uploads the saved text, one upload at a time, the newest text last.
/// <para>
/// Uploads for a user wait until that user's copy has been compared (or found missing): a download that failed for
/// any other reason than a missing object leaves the cloud copy unknown, and it is tried again at the next save
/// rather than overwritten. A copy that is not a profile is kept aside locally and never replaces the local one.
/// </para>
/// </summary>
public sealed class FirebaseProfileManager : Singleton<FirebaseProfileManager>
{
    public const int DownloadTimeoutMs = 10000;
    public const string ProfileFileName = "profile.json";

    /// <summary>The longest user id that may name a storage folder.</summary>
    public const int MaxUserIdLength = 128;

    private readonly MetadataChange _metadata = new() { ContentType = "application/json" };
    private Action? _completeCallback;
    private ProfilesConflictDelegate? _profilesConflictCallback;
    private string _profilesDir = string.Empty;
    private FirebaseAuthorizationManager? _authManager;
    private string _storageFilePath = string.Empty;
    private bool _afterFirstTimeLoggedIn;
    private bool _isSubscribed;

    // The user whose cloud copy was compared or found missing: only that user's folder receives uploads.
    private string? _syncedUserId;
    private string? _downloadingUserId;

    // The user whose conflict waits for the player's choice.
    private string? _conflictUserId;
    private bool _isUploading;
    private string? _pendingUpload;

    private FirebaseProfileManager()
    {
    }

    public event SetProfileAfterConflictEventDelegate? SetProfileAfterConflictEvent;

    /// <summary>True once the signed-in user's cloud copy is known, so saves are uploaded.</summary>
    public bool IsUploadAllowed => _authManager is { IsUserIdOk: true } auth && _syncedUserId == auth.CurrentUserId;

    /// <summary>Whether <paramref name="userId"/> may name a storage folder: not empty, not too long, no folder steps or control characters.</summary>
    public static bool IsUsableUserId(string? userId) =>
        !string.IsNullOrEmpty(userId)
        && userId.Length <= MaxUserIdLength
        && userId.IndexOfAny(new[] { '/', '\\' }) < 0
        && !userId.Contains("..", StringComparison.Ordinal)
        && !userId.Any(char.IsControl);

    public void Initialize(Action? completeCallback, ProfilesConflictDelegate? profilesConflictCallback, string profilesDir)
    {
        _completeCallback = completeCallback;
        _profilesConflictCallback = profilesConflictCallback;
        _profilesDir = profilesDir;
        _authManager = FirebaseAuthorizationManager.Instance;
        if (!FirebaseStorageController.Instance.IsInitialized)
        {
            Log.Error(this, "FirebaseStorageController is not initialized yet");
            return;
        }

        Log.Info(this, "FirebaseProfileManager Initialized");
        if (_authManager.IsInitialized)
        {
            OnAuthorizationManagerInitializeDone();
            return;
        }

        _authManager.InitializeDoneEvent += OnAuthorizationManagerInitializeDone;
        _authManager.InitializePendingEvent += Complete;
        _authManager.Initialize();
    }

    private void Complete()
    {
        Log.Info(this, "Complete");
        var callback = _completeCallback;
        _completeCallback = null;
        callback?.Invoke();
    }

    private void OnAuthorizationManagerInitializeDone()
    {
        var auth = _authManager!;
        Log.Info(this, "OnAuthorizationManagerInitializeDone, IsUserIdOk: " + auth.IsUserIdOk);
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            ProfileController.Instance.ProfileSerializedEvent += UploadProfile;
            auth.AuthSignedOutEvent += OnSignedOut;
            auth.NewPlatformLoggedInEvent += OnUserLoggedInFirstTime;
        }

        if (auth.IsUserIdOk)
        {
            SetStorageFilePath();
            DownloadProfile(false);
        }
        else
        {
            Complete();
        }
    }

    private void OnSignedOut()
    {
        _storageFilePath = string.Empty;
        _syncedUserId = null;
        _conflictUserId = null;
        _pendingUpload = null;
    }

    private void SetStorageFilePath()
    {
        var auth = _authManager!;
        _storageFilePath = string.Empty;
        if (!auth.HasCurrentUser || string.IsNullOrEmpty(auth.CurrentUserId))
        {
            Log.Error(this, "Cannot generate storage reference. Current user is null");
            return;
        }

        if (!IsUsableUserId(auth.CurrentUserId))
        {
            Log.Error(this, "Cannot generate storage reference. The user id cannot name a folder");
            return;
        }

        _storageFilePath = _profilesDir + "/" + auth.CurrentUserId + "/" + ProfileFileName;
    }

    /// <summary>After every sign-in attempt: a user other than the one last compared is compared again, and asked about.</summary>
    private void OnUserLoggedInFirstTime()
    {
        Log.Info(this, "OnUserLoggedInFirstTime");
        var auth = _authManager!;
        if (auth.IsUserIdOk && (auth.CurrentUserId == _syncedUserId || auth.CurrentUserId == _downloadingUserId || auth.CurrentUserId == _conflictUserId))
        {
            // That user's copy is compared already, or being compared.
            return;
        }

        SetStorageFilePath();
        DownloadProfile(true);
    }

    private void DownloadProfile(bool afterFirstTimeLoggedIn)
    {
        Log.Info(this, "DownloadProfile, afterFirstTimeLoggedIn: " + afterFirstTimeLoggedIn);
        _afterFirstTimeLoggedIn = afterFirstTimeLoggedIn;
        var auth = _authManager!;
        if (!auth.IsUserIdOk)
        {
            Log.Error(this, "Firebase not authorized!");
            return;
        }

        if (_storageFilePath.Length == 0)
        {
            SetStorageFilePath();
            if (_storageFilePath.Length == 0)
            {
                Complete();
                return;
            }
        }

        var userId = auth.CurrentUserId;
        _downloadingUserId = userId;
        FirebaseStorageController.Instance.DownloadFile(
            _storageFilePath,
            bytes => OnProfileDownloaded(userId, bytes),
            error => OnProfileDownloadFail(userId, error),
            DownloadTimeoutMs);
    }

    /// <summary>False when the download belongs to a user who is no longer the signed-in one; the current user's copy is then asked for.</summary>
    private bool IsStillCurrent(string userId)
    {
        if (_downloadingUserId == userId)
        {
            _downloadingUserId = null;
        }

        if (_authManager!.IsUserIdOk && _authManager.CurrentUserId == userId)
        {
            return true;
        }

        Log.Warning(this, "A download for a user who is no longer signed in is dropped");
        return false;
    }

    private void OnProfileDownloaded(string userId, byte[] bytes)
    {
        if (!IsStillCurrent(userId))
        {
            return;
        }

        var json = Encoding.UTF8.GetString(bytes);
        var profileController = ProfileController.Instance;
        var local = profileController.ProfileData;
        Log.Info(this, "OnProfileDownloaded");
        if (!LooksLikeProfile(json) || !profileController.TryDeserializeProfileData(json, out var remote))
        {
            Log.Error(this, "The cloud copy is not a profile; it is kept aside and the local profile stays");
            profileController.Files.KeepCopyAside("cloud-profile", bytes);
            MarkSynced(userId);
            Complete();
            return;
        }

        Log.Info(this, "OnProfileDeserialized, afterFirstTimeLoggedIn: " + _afterFirstTimeLoggedIn);
        if (_afterFirstTimeLoggedIn || local.Version < remote.Version)
        {
            local.Version = remote.Version;
            _conflictUserId = userId;
            var answered = false;
            ProfilesConflictData? data = null;
            data = new ProfilesConflictData(local, remote, chosen =>
            {
                if (!answered)
                {
                    answered = true;
                    OnProfileSelected(userId, data!, chosen);
                }
            });
            if (_profilesConflictCallback != null)
            {
                _profilesConflictCallback(data);
            }
            else
            {
                Log.Error(this, "Nobody handles a profiles conflict; the local profile stays and nothing is uploaded");
            }

            return;
        }

        MarkSynced(userId);
        Complete();
    }

    private void OnProfileDownloadFail(string userId, string? error)
    {
        if (!IsStillCurrent(userId))
        {
            return;
        }

        Log.Info(this, "OnProfileDownloadFail " + error);
        if (StorageException.IsObjectNotFound(error))
        {
            MarkSynced(userId);
        }
        else
        {
            Log.Warning(this, "The cloud copy could not be read: nothing is uploaded until it can be, so it is not overwritten");
        }

        Complete();
    }

    private void OnProfileSelected(string userId, ProfilesConflictData data, ProfileData chosen)
    {
        var isRemote = ReferenceEquals(chosen, data.Remote);
        Log.Info(this, "SelectedProfile, isRemote: " + isRemote);
        _conflictUserId = null;
        // What was saved while the player chose is the local profile before the choice: it must not reach the cloud.
        _pendingUpload = null;
        if (isRemote)
        {
            var profileController = ProfileController.Instance;
            profileController.ResetProfileManagers();
            SetProfile(chosen);
            MarkSynced(userId);
            // The chosen copy goes to disk now; until the write is done the files still hold the local profile.
            if (!profileController.Save() || !profileController.IsLastWriteSucceeded)
            {
                Log.Error(this, "The cloud profile could not be written to disk; the local files are unchanged");
            }
        }
        else
        {
            MarkSynced(userId);
        }

        SetProfileAfterConflictEvent?.Invoke(isRemote);
    }

    private void SetProfile(ProfileData profileData)
    {
        Log.Info(this, "SetProfile");
        if (string.IsNullOrEmpty(profileData.UserId))
        {
            profileData.UserId = _authManager!.CurrentUserId;
        }

        ProfileController.Instance.ProfileData = profileData;
    }

    private void MarkSynced(string userId)
    {
        _syncedUserId = userId;
        if (_pendingUpload != null && !_isUploading)
        {
            var json = _pendingUpload;
            _pendingUpload = null;
            StartUpload(json);
        }
    }

    private void UploadProfile(string json)
    {
        var auth = _authManager!;
        if (!auth.IsUserIdOk)
        {
            return;
        }

        if (_syncedUserId != auth.CurrentUserId)
        {
            _pendingUpload = json;
            if (_downloadingUserId == null && _conflictUserId == null)
            {
                DownloadProfile(_afterFirstTimeLoggedIn);
            }

            return;
        }

        if (_isUploading)
        {
            _pendingUpload = json;
            return;
        }

        StartUpload(json);
    }

    private void StartUpload(string json)
    {
        if (_storageFilePath.Length == 0)
        {
            SetStorageFilePath();
            if (_storageFilePath.Length == 0)
            {
                return;
            }
        }

        _isUploading = true;
        FirebaseStorageController.Instance.UploadFile(_storageFilePath, Encoding.UTF8.GetBytes(json), _metadata, OnUploadEnded, _ => OnUploadEnded());
    }

    private void OnUploadEnded()
    {
        _isUploading = false;
        if (_pendingUpload != null && IsUploadAllowed)
        {
            var json = _pendingUpload;
            _pendingUpload = null;
            StartUpload(json);
        }
    }

    /// <summary>A profile document is a JSON object whose "Profile" is an object of sections.</summary>
    private static bool LooksLikeProfile(string json)
    {
        try
        {
            return JToken.Parse(json) is JObject { } root && root["Profile"] is JObject && root["Version"]?.Type == JTokenType.Integer;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
