using System.Globalization;
using System.Text;
using Dravo.Firebase.Storage;
using Dravo.SplitTests;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Dravo.RemoteConfig;

/// <summary>
/// Values the developers change without a new build: one document per platform in cloud storage, downloaded once a
/// run, kept as a local cache, and backed by a copy packaged with the game. After the loaded notification the game
/// reads parameters by name and the split tests read their entries. A download that fails, times out or is not a
/// usable document falls back to the newer of the cache and the built-in copy; a local copy that is not usable is
/// passed over, so a load always ends loaded (with no parameters at worst).
/// </summary>
public sealed class RemoteConfigController : Singleton<RemoteConfigController>
{
    public const string FolderName = "RemoteConfig";
    public const string LocalConfigFileName = "RemoteConfig.json";
    public const string RemoteConfigFileName = "RemoteConfig_{0}.json";

    /// <summary>How long the download may take, its retries included.</summary>
    public const int DownloadTimeoutMs = 10000;

    private bool _isRemoteConfigLoaded;
    private bool _isRemoteConfigLoading;
    private JObject? _parameters;
    private JObject? _splits;

    private RemoteConfigController()
    {
    }

    /// <summary>Raised each time a document has been parsed, and by <see cref="LoadRemoteConfig"/> once loaded.</summary>
    public event Action? RemoteConfigLoadedEvent;

    public bool IsRemoteConfigLoaded => _isRemoteConfigLoaded;

    public bool IsRemoteConfigLoading => _isRemoteConfigLoading;

    /// <summary>The document of the running platform: the editor's, Android's, iOS's, and the editor's on any other platform.</summary>
    public static Platform CurrentPlatform => PlatformOf(AppEnvironment.Platform, AppEnvironment.IsEditor);

    public static Platform PlatformOf(RuntimePlatform platform, bool isEditor) => isEditor
        ? Platform.Editor
        : platform switch
        {
            RuntimePlatform.IPhone => Platform.IOS,
            RuntimePlatform.Android => Platform.Android,
            _ => Platform.Editor,
        };

    public static string GetCurrentPlatformRemoteConfigFileName() => GetRemoteConfigFileName(CurrentPlatform);

    public static string GetRemoteConfigFileName(Platform platform) => string.Format(CultureInfo.InvariantCulture, RemoteConfigFileName, platform);

    /// <summary>false: the cache in the data folder; true: the built-in copy's file among the packaged resources.</summary>
    public static string GetLocalConfigPath(bool fromResources) => fromResources
        ? Path.Combine(PackagedResources.RootPath, LocalConfigFileName)
        : Path.Combine(AppEnvironment.PersistentDataPath, FolderName, LocalConfigFileName);

    /// <summary>Starts the load: once loaded it only notifies again; while loading it does nothing; it needs cloud storage initialised.</summary>
    public void LoadRemoteConfig()
    {
        if (_isRemoteConfigLoaded)
        {
            RemoteConfigLoadedCallback();
            return;
        }

        if (_isRemoteConfigLoading)
        {
            return;
        }

        var storage = FirebaseStorageController.Instance;
        if (!storage.IsInitialized)
        {
            Log.Error(this, "Firebase storage controller is not initialized yet");
            return;
        }

        _isRemoteConfigLoading = true;
        storage.DownloadFile(FolderName + "/" + GetCurrentPlatformRemoteConfigFileName(), OnDownloadSuccess, OnDownloadFail, DownloadTimeoutMs);
    }

    /// <summary>Loads from the cache or the built-in copy, whichever is newer, without downloading.</summary>
    public void ForceUseBuiltConfig() => CheckLocalConfigs();

    public string? GetString(string parameterName)
    {
        TryGetParameter(parameterName, out var value);
        return value switch
        {
            null => null,
            string text => text,
            _ => throw WrongType(parameterName, value, "a text"),
        };
    }

    public bool GetBool(string parameterName)
    {
        if (!TryGetParameter(parameterName, out var value))
        {
            return false;
        }

        return value is bool flag ? flag : throw WrongType(parameterName, value, "a boolean");
    }

    public int GetInt(string parameterName) =>
        TryGetParameter(parameterName, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;

    public float GetFloat(string parameterName) =>
        TryGetParameter(parameterName, out var value) ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : 0f;

    /// <summary>
    /// The parameter's plain value: a whole number as a long, a fraction as a double, a text, a boolean, null for a JSON
    /// null, an object or a list as its JSON. A missing one is logged and gives false.
    /// </summary>
    public bool TryGetParameter(string parameterName, out object? result)
    {
        if (_parameters is null || parameterName is null || !_parameters.TryGetValue(parameterName, out var token))
        {
            Log.Error(this, "Can't find parameter with name: " + parameterName);
            result = null;
            return false;
        }

        result = token is JValue plain ? plain.Value : token;
        return true;
    }

    /// <summary>The whole "Parameters" object as a record of type T; null before a document with parameters was parsed.</summary>
    public T? GetParametersAsClass<T>()
        where T : class => _parameters?.ToObject<T>();

    public bool HasSplitConfig(string splitName) => splitName is not null && _splits?.ContainsKey(splitName) == true;

    /// <summary>The split entry as a new record on every call; fails when there is none of that name.</summary>
    public SplitTestConfig GetSplitConfig(string splitName)
    {
        if (_splits is null || splitName is null || !_splits.TryGetValue(splitName, out var entry))
        {
            throw new KeyNotFoundException("No split data for test " + splitName);
        }

        return entry.ToObject<SplitTestConfig>() ?? throw new KeyNotFoundException("No split data for test " + splitName);
    }

    private static InvalidCastException WrongType(string name, object? value, string wanted) =>
        new(string.Format(CultureInfo.InvariantCulture, "Remote parameter {0} is not {1}: {2}", name, wanted, value is JToken json ? json.Type.ToString() : value?.GetType().Name ?? "null"));

    private void OnDownloadSuccess(byte[] bytes)
    {
        var json = Encoding.UTF8.GetString(bytes);
        if (!RemoteConfigDocument.TryRead(json, out var document, out var problem) || !document!.HasVersion)
        {
            Log.Error(this, "The downloaded remote configuration is not used: " + (problem ?? "it has no \"Version\""));
            CheckLocalConfigs();
            return;
        }

        SaveRemoteConfig(json);
        ParseJson(document);
    }

    private void OnDownloadFail(string? error) => CheckLocalConfigs();

    /// <summary>Replaces the cache in one step: a crash leaves the old text or the new one, never a part.</summary>
    private void SaveRemoteConfig(string json)
    {
        var path = GetLocalConfigPath(false);
        try
        {
            AtomicFile.WriteAllText(path, json);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, "The remote configuration could not be cached at " + path + ": " + exception.Message);
        }
    }

    private void CheckLocalConfigs()
    {
        var builtIn = ReadLocal(PackagedResources.LoadText(Path.GetFileNameWithoutExtension(LocalConfigFileName)), "built-in copy");
        var cachePath = GetLocalConfigPath(false);
        RemoteConfigDocument? cache = null;
        if (File.Exists(cachePath))
        {
            cache = ReadLocal(ReadCache(cachePath), "cache");
        }

        if (cache != null && (builtIn == null || cache.Version > builtIn.Version))
        {
            Log.Info(this, "Reading local json from persistentDataPath");
            ParseJson(cache);
        }
        else if (builtIn != null)
        {
            Log.Info(this, "Reading local json from Resources");
            ParseJson(builtIn);
        }
        else
        {
            Log.Error(this, "Neither the cache nor the built-in copy is a usable remote configuration; going on without parameters");
            ParseJson(null);
        }
    }

    private string? ReadCache(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, "The cached remote configuration could not be read: " + exception.Message);
            return null;
        }
    }

    private RemoteConfigDocument? ReadLocal(string? text, string what)
    {
        if (text == null)
        {
            Log.Error(this, "The remote configuration's " + what + " is missing");
            return null;
        }

        if (!RemoteConfigDocument.TryRead(text, out var document, out var problem))
        {
            Log.Error(this, "The remote configuration's " + what + " is not used: " + problem);
            return null;
        }

        return document;
    }

    private void ParseJson(RemoteConfigDocument? document)
    {
        _parameters = Section(document, RemoteConfigDocument.ParametersKey);
        _splits = Section(document, RemoteConfigDocument.SplitsKey);
        RemoteConfigLoadedCallback();
    }

    private JObject? Section(RemoteConfigDocument? document, string key)
    {
        var value = document?.Root[key];
        if (value is null || value is JObject)
        {
            return (JObject?)value;
        }

        Log.Error(this, "The remote configuration's \"" + key + "\" is not an object; it is left out");
        return null;
    }

    private void RemoteConfigLoadedCallback()
    {
        _isRemoteConfigLoaded = true;
        _isRemoteConfigLoading = false;
        RemoteConfigLoadedEvent?.Invoke();
    }
}
