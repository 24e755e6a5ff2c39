using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Dravo.Tools.Events;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>
/// Owns the player's record for the whole run: reads it once at start, hands each section to its registered
/// manager, starts and resets the managers, counts game time and saves on request. The text of the record is
/// <see cref="Document"/>'s business, the two files on disk <see cref="Files"/>'.
/// </summary>
public class ProfileController : Singleton<ProfileController>
{
    public const string ProfilesDirectory = "profile";
    public const string MainProfileFileName = "profile.json";
    public const string BackupProfileFileName = "backup.json";

    /// <summary>Writes and parses the profile text; a downloaded copy is parsed with it as well.</summary>
    public ProfileDocument Document { get; }

    /// <summary>The main and backup files in the profile folder.</summary>
    public ProfileFiles Files { get; }

    /// <summary>Settings for writing the document: the library's defaults plus the converters given to <see cref="Init"/>.</summary>
    public JsonSerializerSettings JsonSerializerSettings => Document.Settings;

    /// <summary>Converts raw sections to records; carries the same converters as <see cref="JsonSerializerSettings"/>.</summary>
    public JsonSerializer JsonSerializer => Document.SectionSerializer;

    public EncryptOrDecryptDelegate? EncryptOrDecryptFunction;

    /// <summary>While true every write fails without touching the files (the cheat menu's disk test).</summary>
    public bool SimulateWriteProfileFail;

    /// <summary>How much younger than the main file the backup must be before a load looks into it.</summary>
    private static readonly TimeSpan BackupAgeGap = TimeSpan.FromSeconds(2);

    private readonly OrderedDictionary<Type, ProfileManager> _profileManagersByType = new();
    private Dictionary<string, Type>? _directSectionTypes;
    private ProfileData? _profileData;
    private bool _skipFrame;
    private bool _isStarted;
    private bool _isCounting;
    private bool _isFollowingPause;
    private List<ProfileManager>? _startsHeld;

    public ProfileController()
    {
        Document = new ProfileDocument(this);
        Files = new ProfileFiles(GetProfileDirectory(), this);
    }

    public event ProfileSetDelegate? ProfileSetEvent;

    public event Action? GoingToSerializeProfileEvent;

    /// <summary>Raised at the end of every save that serialized the record, once writing the files was attempted (also when the write failed).</summary>
    public event ProfileSerializedDelegate? ProfileSerializedEvent;

    /// <summary>Raised once per failed write, with the error.</summary>
    public event WriteProfileToFileExceptionDelegate? WriteProfileToFileExceptionEvent;

    /// <summary>The current record; setting it raises its session number and applies every section.</summary>
    public ProfileData ProfileData
    {
        get => _profileData!;
        set => SetProfileData(value);
    }

    /// <summary>A record has been read or set; before that, the sections hold nothing.</summary>
    public bool HasProfileData => _profileData != null;

    public int SessionNumber => _profileData?.SessionNumber ?? 0;

    public float GameTime => _profileData?.GameTime ?? 0f;

    public int GameTimeInSeconds => (int)GameTime;

    public bool IsFirstSession => (_profileData ?? throw new InvalidOperationException("Profile data must be set")).SessionNumber == 1;

    /// <summary>False after a write of the profile files failed, true again after one succeeded.</summary>
    public bool IsLastWriteSucceeded { get; private set; } = true;

    /// <summary>Why every save of this run is refused (<see cref="RefuseSaves"/>); null while saves are made.</summary>
    public string? SavesRefusedReason { get; private set; }

    public static string GetProfileDirectory() => Path.Combine(AppEnvironment.PersistentDataPath, ProfilesDirectory);

    public static string GetMainProfileFilePath() => Path.Combine(GetProfileDirectory(), MainProfileFileName);

    public static string GetBackupProfileFilePath() => Path.Combine(GetProfileDirectory(), BackupProfileFileName);

    /// <summary>Adds the converters, reads the record from file and sets it, and follows the application's pause.</summary>
    public void Init(IList<JsonConverter>? jsonConverters)
    {
        Document.AddConverters(jsonConverters);
        ProfileData = ReadFromFile();
        if (!_isFollowingPause)
        {
            _isFollowingPause = true;
            EngineEventsObserver.Instance.ApplicationPauseEvent += OnApplicationPause;
        }
    }

    public void StartProfileManagers()
    {
        if (_profileData == null)
        {
            Log.Error(this, "Profile data must be set");
            return;
        }

        _isStarted = true;
        foreach (var manager in _profileManagersByType.Values.ToArray())
        {
            manager.Start();
        }
    }

    public void ResetProfileManagers()
    {
        _isStarted = false;
        foreach (var manager in _profileManagersByType.Values.ToArray())
        {
            manager.Reset();
        }
    }

    /// <summary>The only way to make a section manager: constructs, registers and, with a record set, applies (and starts) it.</summary>
    public T CreateProfileManager<T>()
        where T : ProfileManager, new()
    {
        T manager;
        ProfileManager.AllowCreateInstance = true;
        try
        {
            manager = new T();
        }
        finally
        {
            ProfileManager.AllowCreateInstance = false;
        }

        _profileManagersByType.Add(manager.GetType(), manager);
        Document.AddSectionType(manager.ProfileType);
        _directSectionTypes = null;
        if (_profileData != null)
        {
            ApplyProfileData(manager, _profileData);
            if (_isStarted)
            {
                if (_startsHeld != null)
                {
                    _startsHeld.Add(manager);
                }
                else
                {
                    manager.Start();
                }
            }
        }

        return manager;
    }

    /// <summary>
    /// Makes sections that read one another when they start: those <paramref name="create"/> makes while the store is
    /// started start only once all of them exist, in the order they were made.
    /// </summary>
    public void CreateProfileManagersTogether(Action create)
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_startsHeld != null)
        {
            create();
            return;
        }

        var held = _startsHeld = new List<ProfileManager>();
        try
        {
            create();
        }
        finally
        {
            _startsHeld = null;
        }

        foreach (var manager in held)
        {
            manager.Start();
        }
    }

    /// <summary>
    /// Serializes the record, writes it to the main file, then the backup, and raises the events of the save, all
    /// before it returns: <see cref="WriteProfileToFileExceptionEvent"/> on a failed write, then
    /// <see cref="ProfileSerializedEvent"/> with the text (also after a failed write). True when the text was made.
    /// </summary>
    public bool Save()
    {
        if (_profileData == null)
        {
            Log.Error(this, "Profile data must be set");
            return false;
        }

        if (SavesRefusedReason != null)
        {
            Log.Error(this, "Profile not saved: " + SavesRefusedReason);
            return false;
        }

        GoingToSerializeProfileEvent?.Invoke();
        var serializeStart = Stopwatch.GetTimestamp();
        if (!TrySerializeProfileData(_profileData, out var json))
        {
            return false;
        }

        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "Save profile with version: {0}", _profileData.Version));
        var serializeTime = Stopwatch.GetElapsedTime(serializeStart);
        var writeStart = Stopwatch.GetTimestamp();
        WriteToFile(json);
        var writeTime = Stopwatch.GetElapsedTime(writeStart);
        Log.Info(this, string.Format(
            CultureInfo.InvariantCulture,
            "Content length: {0}, serialize time: {1}, write time: {2}",
            json.Length,
            FormatMilliseconds(serializeTime),
            FormatMilliseconds(writeTime)));
        try
        {
            ProfileSerializedEvent?.Invoke(json);
        }
        catch (Exception exception)
        {
            // The files hold the save already; a failing listener must not make it look failed to the caller.
            Log.Error(this, string.Format("ProfileSerializedEvent listener failed: {0}", exception));
        }

        return true;
    }

    /// <summary>
    /// Refuses every later save of this run, so that a run that could not read or start the profile as it should
    /// never writes over the files it came from.
    /// </summary>
    public void RefuseSaves(string reason)
    {
        SavesRefusedReason ??= reason;
    }

    /// <summary>Serializes the record to one file only: no backup, no events; a write error goes to the caller.</summary>
    public void SaveAs(string path)
    {
        if (_profileData == null)
        {
            Log.Error(this, "Profile data must be set first");
            return;
        }

        if (TrySerializeProfileData(_profileData, out var json))
        {
            AtomicFile.WriteAllText(path, json);
        }
    }

    /// <summary>The main file, else the backup, else a new record; never fails.</summary>
    public ProfileData ReadFromFile()
    {
        var folderUsable = Files.CleanLeftovers();
        if (File.Exists(Files.MainPath))
        {
            Log.Info(this, "Read main profile");
            if (TryReadFile(Files.MainPath, out var main))
            {
                return NewerBackupThan(main) ?? main;
            }

            Files.KeepAside(Files.MainPath);
        }

        if (File.Exists(Files.BackupPath))
        {
            Log.Info(this, "Read backup profile");
            if (TryReadFile(Files.BackupPath, out var backup))
            {
                return backup;
            }

            Files.KeepAside(Files.BackupPath);
        }

        if (!folderUsable)
        {
            Log.Error(this, "The profile folder " + Files.Folder + " could not be read: this run starts with a new profile");
        }

        Log.Info(this, "Profile file does not exist, create a new one");
        return new ProfileData();
    }

    /// <summary>
    /// The backup, when a save reached it but not the main file (the main write failed, then the game ended): the
    /// backup is then clearly younger than the main file and holds a later version. Saves write the two files
    /// moments apart, so in the usual case the backup is not read at all.
    /// </summary>
    private ProfileData? NewerBackupThan(ProfileData main)
    {
        try
        {
            if (!File.Exists(Files.BackupPath)
                || File.GetLastWriteTimeUtc(Files.BackupPath) - File.GetLastWriteTimeUtc(Files.MainPath) < BackupAgeGap)
            {
                return null;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!TryReadFile(Files.BackupPath, out var backup) || backup.Version <= main.Version)
        {
            return null;
        }

        Log.Error(this, string.Format(
            CultureInfo.InvariantCulture,
            "The main profile holds version {0}, the backup the later version {1} (the last save did not reach the main file): the backup is used",
            main.Version,
            backup.Version));
        return backup;
    }

    /// <summary>Reads and parses one file. Empty text gives false without a log line.</summary>
    public bool TryReadFile(string path, [NotNullWhen(true)] out ProfileData? profileData)
    {
        profileData = null;
        if (!Files.TryReadText(path, out var text) || text.Length == 0)
        {
            return false;
        }

        if (EncryptOrDecryptFunction != null && !AppEnvironment.IsEditor)
        {
            text = EncryptOrDecryptFunction(text);
        }

        return TryDeserializeProfileData(text, out profileData);
    }

    /// <summary>Parses a document (a file's text or a downloaded copy); never throws.</summary>
    public bool TryDeserializeProfileData(string json, [NotNullWhen(true)] out ProfileData? profileData) =>
        Document.TryParse(json, DirectSectionTypes(), out profileData);

    /// <summary>Stamps the record (version first, so a failed serialization still uses up a number) and writes it as text.</summary>
    public bool TrySerializeProfileData(ProfileData profileData, [NotNullWhen(true)] out string? json)
    {
        profileData.Version++;
        profileData.ApplicationVersion = AppEnvironment.Version;
        profileData.DateTime = EngineTime.Now.LocalDateTime;
        return Document.TrySerialize(profileData, out json);
    }

    /// <summary>
    /// Replaces the main file, then the backup, each atomically; the backup is written also when the main file could
    /// not be. A failure is logged per file and raised once through <see cref="WriteProfileToFileExceptionEvent"/>
    /// (with the first error); the result is false then.
    /// </summary>
    public bool WriteToFile(string profileDataJson)
    {
        if (SimulateWriteProfileFail)
        {
            return ReportWrite(new Exception("Simulation"), null, simulated: true);
        }

        Files.Write(FileText(profileDataJson), out var mainError, out var backupError);
        return ReportWrite(mainError, backupError, simulated: false);
    }

    private static string FormatMilliseconds(TimeSpan time) => string.Format(CultureInfo.InvariantCulture, "{0:F2} ms", time.TotalMilliseconds);

    private string FileText(string json) => EncryptOrDecryptFunction != null && !AppEnvironment.IsEditor ? EncryptOrDecryptFunction(json) : json;

    /// <summary>Logs a write's errors per file, sets <see cref="IsLastWriteSucceeded"/> and raises the failure once; false on a failure.</summary>
    private bool ReportWrite(Exception? mainError, Exception? backupError, bool simulated)
    {
        if (simulated)
        {
            Log.Error(this, string.Format("Simulate profile write fail: {0}", mainError));
        }
        else
        {
            if (mainError != null)
            {
                Log.Error(this, string.Format("Main profile write exception: {0}", mainError));
            }

            if (backupError != null)
            {
                Log.Error(this, string.Format("Backup profile write exception: {0}", backupError));
            }
        }

        var error = mainError ?? backupError;
        IsLastWriteSucceeded = error == null;
        if (error == null)
        {
            return true;
        }

        try
        {
            WriteProfileToFileExceptionEvent?.Invoke(error);
        }
        catch (Exception exception)
        {
            // A failing listener must not hold back the rest of the save's report.
            Log.Error(this, string.Format("WriteProfileToFileExceptionEvent listener failed: {0}", exception));
        }

        return false;
    }

    /// <summary>Section keys whose registered manager has no migration hook, with their record types; kept until a manager is added.</summary>
    private Dictionary<string, Type> DirectSectionTypes()
    {
        if (_directSectionTypes != null)
        {
            return _directSectionTypes;
        }

        var types = new Dictionary<string, Type>();
        foreach (var manager in _profileManagersByType.Values)
        {
            if (!manager.HasPrepareHook)
            {
                types.TryAdd(manager.ProfileName, manager.ProfileType);
            }
        }

        _directSectionTypes = types;
        return types;
    }

    private void SetProfileData(ProfileData profileData)
    {
        ArgumentNullException.ThrowIfNull(profileData);
        if (_profileData != null)
        {
            StopCounting();
        }

        _profileData = profileData;
        profileData.SessionNumber++;
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "Set profile version: {0}, session: {1}", profileData.Version, profileData.SessionNumber));
        foreach (var manager in _profileManagersByType.Values.ToArray())
        {
            ApplyProfileData(manager, profileData);
        }

        if (_isStarted)
        {
            StartProfileManagers();
        }

        // Game time counts only while the application is in front.
        if (!AppEnvironment.IsPaused)
        {
            StartCounting();
        }

        ProfileSetEvent?.Invoke(profileData);
    }

    private void ApplyProfileData(ProfileManager manager, ProfileData profileData)
    {
        var key = manager.ProfileName;
        IProfile? record = null;
        if (profileData.Profile.TryGetValue(key, out var value))
        {
            if (value is JObject raw)
            {
                manager.PrepareProfile(raw);
                if (ProfileUtils.TryConvertToProfile(raw, manager.ProfileType, Document.SectionSerializer, key, out record, out var droppedEntries) && record != null)
                {
                    profileData.Profile[key] = record;

                    // Only the bad entries were left out; the section's text as it was is kept once, beside the files.
                    if (droppedEntries)
                    {
                        Files.KeepSectionAside(key, raw);
                    }
                }
                else
                {
                    Files.KeepSectionAside(key, raw);
                }
            }
            else if (value is IProfile typed)
            {
                record = typed;
            }
            else if (value is JToken token ? token.Type != JTokenType.Null : value != null)
            {
                // A number, a text or a list cannot be the section either; it is replaced like one that failed.
                Files.KeepSectionAside(key, value as JToken ?? JToken.FromObject(value));
            }
        }

        if (record != null)
        {
            manager.ApplyProfile(record);
        }
        else
        {
            profileData.Profile[key] = manager.CreateAndApplyDefaultProfile();
        }
    }

    private void StartCounting()
    {
        _skipFrame = true;
        if (_isCounting)
        {
            return;
        }

        _isCounting = true;
        EngineEventsObserver.Instance.UpdateEvent += OnUpdate;
    }

    private void StopCounting()
    {
        if (!_isCounting)
        {
            return;
        }

        _isCounting = false;
        EngineEventsObserver.Instance.UpdateEvent -= OnUpdate;
    }

    private void OnUpdate()
    {
        if (_skipFrame)
        {
            _skipFrame = false;
            return;
        }

        _profileData?.AddGameTime(EngineTime.UnscaledDeltaTime);
    }

    private void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            StopCounting();
        }
        else if (_profileData != null)
        {
            StartCounting();
        }
    }
}
