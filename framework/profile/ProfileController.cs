using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Dravo.Tools.Events;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Profile;

/// <summary>
/// Owns the player's record for the whole run: reads it once at start, hands each section to its registered
/// manager, starts and resets the managers, counts game time and saves on request.
/// <para>
/// Files: "profile.json" and "backup.json" in the folder "profile" of the persistent data folder, identical after
/// a good save. Each is replaced atomically (temporary file, flush, rename), the main file first, so a crash at
/// any moment leaves every file holding a whole save. A file that cannot be used is moved aside
/// ("profile.json.corrupt-TIME") before anything replaces it, and so is the raw JSON of a section that cannot be
/// converted ("SECTION.section.corrupt-TIME.json"), so no saved data is silently lost.
/// </para>
/// </summary>
public class ProfileController : Singleton<ProfileController>
{
    public const string ProfilesDirectory = "profile";
    public const string MainProfileFileName = "profile.json";
    public const string BackupProfileFileName = "backup.json";

    /// <summary>Settings for writing the document: the library's defaults plus the converters given to <see cref="Init"/>.</summary>
    public static readonly JsonSerializerSettings JsonSerializerSettings = new() { TypeNameHandling = TypeNameHandling.None };

    /// <summary>Converts raw sections to records; carries the same converters as <see cref="JsonSerializerSettings"/>.</summary>
    public static readonly JsonSerializer JsonSerializer = JsonSerializer.Create(JsonSerializerSettings);

    private static readonly JsonSerializer DocumentReader = JsonSerializer.Create(DocumentReaderSettings());

    public EncryptOrDecryptDelegate? EncryptOrDecryptFunction;

    /// <summary>While true every write fails without touching the files (the cheat menu's disk test).</summary>
    public bool SimulateWriteProfileFail;

    private readonly OrderedDictionary<Type, ProfileManager> _profileManagersByType = new();
    private ProfileData? _profileData;
    private bool _skipFrame;
    private bool _isStarted;
    private bool _isCounting;
    private bool _isFollowingPause;

    public event ProfileSetDelegate? ProfileSetEvent;

    public event Action? GoingToSerializeProfileEvent;

    /// <summary>Raised at the end of every save that serialized the record, also when the file write failed.</summary>
    public event ProfileSerializedDelegate? ProfileSerializedEvent;

    /// <summary>Raised once per failed write, with the error.</summary>
    public event WriteProfileToFileExceptionDelegate? WriteProfileToFileExceptionEvent;

    /// <summary>The current record; setting it raises its session number and applies every section.</summary>
    public ProfileData ProfileData
    {
        get => _profileData!;
        set => SetProfileData(value);
    }

    public int SessionNumber => _profileData?.SessionNumber ?? 0;

    public float GameTime => _profileData?.GameTime ?? 0f;

    public int GameTimeInSeconds => (int)GameTime;

    public bool IsFirstSession => (_profileData ?? throw new InvalidOperationException("Profile data must be set")).SessionNumber == 1;

    /// <summary>False after a write of the profile files failed, true again after one succeeded.</summary>
    public bool IsLastWriteSucceeded { get; private set; } = true;

    public static string GetProfileDirectory() => Path.Combine(AppEnvironment.PersistentDataPath, ProfilesDirectory);

    public static string GetMainProfileFilePath() => Path.Combine(GetProfileDirectory(), MainProfileFileName);

    public static string GetBackupProfileFilePath() => Path.Combine(GetProfileDirectory(), BackupProfileFileName);

    /// <summary>Adds the converters, reads the record from file and sets it, and follows the application's pause.</summary>
    public void Init(IList<JsonConverter>? jsonConverters)
    {
        if (jsonConverters != null)
        {
            foreach (var converter in jsonConverters)
            {
                // The settings outlive the controller (a restarted engine in tests): one converter per type is enough.
                if (JsonSerializerSettings.Converters.Any(added => added.GetType() == converter.GetType()))
                {
                    continue;
                }

                JsonSerializerSettings.Converters.Add(converter);
                JsonSerializer.Converters.Add(converter);
            }
        }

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
        if (_profileData != null)
        {
            ApplyProfileData(manager, _profileData);
            if (_isStarted)
            {
                manager.Start();
            }
        }

        return manager;
    }

    /// <summary>
    /// Serializes the record and writes both files. <see cref="ProfileSerializedEvent"/> follows a write that
    /// failed as well; the result tells the caller whether the files now hold this save.
    /// </summary>
    public bool Save()
    {
        if (_profileData == null)
        {
            Log.Error(this, "Profile data must be set");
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
        var written = WriteToFile(json);
        var writeTime = Stopwatch.GetElapsedTime(writeStart);
        Log.Info(this, string.Format(
            CultureInfo.InvariantCulture,
            "Content length: {0}, serialize time: {1}, write time: {2}",
            json.Length,
            FormatMilliseconds(serializeTime),
            FormatMilliseconds(writeTime)));
        ProfileSerializedEvent?.Invoke(json);
        return written;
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
        var directory = GetProfileDirectory();
        AtomicFile.CleanLeftovers(directory);

        var mainPath = GetMainProfileFilePath();
        if (File.Exists(mainPath))
        {
            Log.Info(this, "Read main profile");
            if (TryReadFile(mainPath, out var main))
            {
                return main;
            }

            KeepAside(mainPath);
        }

        var backupPath = GetBackupProfileFilePath();
        if (File.Exists(backupPath))
        {
            Log.Info(this, "Read backup profile");
            if (TryReadFile(backupPath, out var backup))
            {
                return backup;
            }

            KeepAside(backupPath);
        }

        Log.Info(this, "Profile file does not exist, create a new one");
        return new ProfileData();
    }

    /// <summary>Reads and parses one file. Empty text gives false without a log line.</summary>
    public bool TryReadFile(string path, [NotNullWhen(true)] out ProfileData? profileData)
    {
        profileData = null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, string.Format("Reading profile file error: {0}", exception));
            return false;
        }

        if (text.Length == 0)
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
    public bool TryDeserializeProfileData(string json, [NotNullWhen(true)] out ProfileData? profileData)
    {
        profileData = null;
        var direct = DirectSectionTypes();
        if (direct.Count > 0)
        {
            try
            {
                profileData = Deserialize(json, CreateDocumentReader(direct));
            }
            catch (Exception)
            {
                // Broken text or a section that cannot be converted: the plain parse below reports the one and
                // leaves the other raw, so that setting the record logs it and keeps it aside.
                profileData = null;
            }
        }

        try
        {
            profileData ??= Deserialize(json, DocumentReader);
        }
        catch (Exception exception)
        {
            Log.Error(this, string.Format("Deserializing profile error: {0}", exception));
            profileData = null;
            return false;
        }

        if (profileData == null)
        {
            Log.Error(this, "Profile json is invalid");
            return false;
        }

        // A document with "Profile": null is read as one without sections.
        profileData.Profile ??= new Dictionary<string, object>();
        return true;
    }

    /// <summary>Stamps the record (version first, so a failed serialization still uses up a number) and writes it as text.</summary>
    public bool TrySerializeProfileData(ProfileData profileData, [NotNullWhen(true)] out string? json)
    {
        profileData.Version++;
        profileData.ApplicationVersion = AppEnvironment.Version;
        profileData.DateTime = EngineTime.Now.LocalDateTime;
        try
        {
            var writer = new StringWriter(new StringBuilder(4096), CultureInfo.InvariantCulture);
            using (var jsonWriter = new JsonTextWriter(writer))
            {
                JsonSerializer.Create(JsonSerializerSettings).Serialize(jsonWriter, profileData);
            }

            json = writer.ToString();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(this, string.Format("Serializing profile error: {0}", exception));
            json = null;
            return false;
        }
    }

    /// <summary>
    /// Replaces the main file, then the backup, each atomically. A failure is logged and raised once
    /// through <see cref="WriteProfileToFileExceptionEvent"/>; the result is false then.
    /// </summary>
    public bool WriteToFile(string profileDataJson)
    {
        Exception? error = null;
        string format = string.Empty;
        if (SimulateWriteProfileFail)
        {
            error = new Exception("Simulation");
            format = "Simulate profile write fail: {0}";
        }
        else
        {
            var text = EncryptOrDecryptFunction != null && !AppEnvironment.IsEditor ? EncryptOrDecryptFunction(profileDataJson) : profileDataJson;
            var bytes = Encoding.UTF8.GetBytes(text);
            try
            {
                Directory.CreateDirectory(GetProfileDirectory());
                AtomicFile.WriteAllBytes(GetMainProfileFilePath(), bytes);
            }
            catch (Exception exception)
            {
                error = exception;
                format = "Main profile write exception: {0}";
            }

            if (error == null)
            {
                try
                {
                    AtomicFile.WriteAllBytes(GetBackupProfileFilePath(), bytes);
                }
                catch (Exception exception)
                {
                    error = exception;
                    format = "Backup profile write exception: {0}";
                }
            }
        }

        IsLastWriteSucceeded = error == null;
        if (error == null)
        {
            return true;
        }

        Log.Error(this, string.Format(format, error));
        WriteProfileToFileExceptionEvent?.Invoke(error);
        return false;
    }

    // Strings stay strings when the document is parsed: with date parsing on, a section's text member that
    // looks like a date would come back reformatted (its fraction and offset lost) when the section is claimed.
    private static JsonSerializerSettings DocumentReaderSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    private static JsonSerializer CreateDocumentReader(IReadOnlyDictionary<string, Type> directTypes)
    {
        var settings = DocumentReaderSettings();
        settings.Converters.Add(new ProfileSectionsReader(directTypes));
        return JsonSerializer.Create(settings);
    }

    private static ProfileData? Deserialize(string json, JsonSerializer reader)
    {
        using var textReader = new JsonTextReader(new StringReader(json));
        return reader.Deserialize<ProfileData>(textReader);
    }

    private static string FormatMilliseconds(TimeSpan time) => string.Format(CultureInfo.InvariantCulture, "{0:F2} ms", time.TotalMilliseconds);

    /// <summary>Section keys whose registered manager has no migration hook, with their record types.</summary>
    private Dictionary<string, Type> DirectSectionTypes()
    {
        var types = new Dictionary<string, Type>();
        foreach (var manager in _profileManagersByType.Values)
        {
            if (!manager.HasPrepareHook)
            {
                types.TryAdd(manager.ProfileName, manager.ProfileType);
            }
        }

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
                if (ProfileUtils.TryConvertToProfile(raw, manager.ProfileType, out record) && record != null)
                {
                    profileData.Profile[key] = record;
                }
                else
                {
                    KeepSectionAside(key, raw);
                }
            }
            else if (value is IProfile typed)
            {
                record = typed;
            }
            else if (value is JToken token ? token.Type != JTokenType.Null : value != null)
            {
                // A number, a text or a list cannot be the section either; it is replaced like one that failed.
                KeepSectionAside(key, value as JToken ?? JToken.FromObject(value));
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

    /// <summary>Moves an unusable profile file out of the way so that the next save cannot overwrite what it holds.</summary>
    private void KeepAside(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0)
            {
                return;
            }

            var target = AsideFilePath(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-" + Stamp(), string.Empty);
            File.Move(path, target);
            Log.Error(this, "Unusable profile file kept aside as " + target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, string.Format("Unusable profile file {0} could not be kept aside: {1}", path, exception));
        }
    }

    /// <summary>Writes the raw JSON of a section that is about to be replaced by defaults next to the profile files.</summary>
    private void KeepSectionAside(string key, JToken raw)
    {
        var safeKey = new string(key.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray());
        try
        {
            var directory = GetProfileDirectory();
            var target = AsideFilePath(directory, safeKey + ".section.corrupt-" + Stamp(), ".json");
            AtomicFile.WriteAllText(target, raw.ToString(Formatting.None));
            Log.Error(this, "Section " + key + " could not be used; its JSON is kept as " + target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, string.Format("Section {0} could not be kept aside: {1}", key, exception));
        }
    }

    private static string Stamp() => EngineTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);

    private static string AsideFilePath(string directory, string stem, string extension)
    {
        var path = Path.Combine(directory, stem + extension);
        for (var i = 1; File.Exists(path); i++)
        {
            path = Path.Combine(directory, stem + "-" + i + extension);
        }

        return path;
    }
}
