using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameEngine;

/// <summary>
/// The key-value settings store of the device: ints, floats and strings under string keys, kept in
/// "settings.json" in the data folder. Changes stay in memory until <see cref="Save"/>, which the engine
/// also calls when the application goes to the background and when it quits. The file is written atomically.
/// </summary>
public static class SettingsStore
{
    private const string FileName = "settings.json";

    private static readonly Dictionary<string, JValue> Values = new(StringComparer.Ordinal);
    private static bool _loaded;
    private static bool _dirty;

    public static string FilePath => Path.Combine(AppEnvironment.PersistentDataPath, FileName);

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        _dirty |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        _dirty |= Values.Count > 0;
        Values.Clear();
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var value) && value.Type == JTokenType.Integer ? (int)(long)value.Value! : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var value) && value.Type == JTokenType.Float ? (float)(double)value.Value! : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var value) && value.Type == JTokenType.String ? (string)value.Value! : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public static void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public static void SetString(string key, string value) => Set(key, new JValue(value ?? string.Empty));

    /// <summary>Writes the store to disk when anything changed since the last save.</summary>
    public static void Save()
    {
        if (!_loaded || !_dirty)
        {
            return;
        }

        var document = new JObject();
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            document[key] = value;
        }

        try
        {
            AtomicFile.WriteAllText(FilePath, document.ToString(Formatting.Indented));
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[SettingsStore] Could not save {FilePath}: {exception.Message}");
        }
    }

    /// <summary>Forgets the in-memory values so the next read loads the file again (a restart, in tests).</summary>
    internal static void Reset()
    {
        Values.Clear();
        _loaded = false;
        _dirty = false;
    }

    private static void Set(string key, JValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        Values[key] = value;
        _dirty = true;
    }

    private static void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        var path = FilePath;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var document = JObject.Parse(File.ReadAllText(path));
            foreach (var property in document.Properties())
            {
                if (property.Value is JValue value && value.Type is JTokenType.Integer or JTokenType.Float or JTokenType.String)
                {
                    Values[property.Name] = value;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // Keep the unreadable file for inspection instead of overwriting it on the next save.
            var aside = path + ".corrupt";
            EngineLog.Error($"[SettingsStore] {path} could not be read ({exception.Message}); it is kept as {aside} and the settings start empty.");
            try
            {
                File.Copy(path, aside, overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
