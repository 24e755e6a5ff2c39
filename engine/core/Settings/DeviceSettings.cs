/*
 * Holds settings in memory as JSON values, reads the file on first use and writes it back only on
 * Save. Accessors go through EnsureLoaded first, so a change is made on top of what the file held.
 * Setters and deletions mark the store dirty, and Save does nothing until that mark is set. The
 * typed getters check the stored token's type and range and hand a mismatch to Unfit, which logs
 * it and returns the caller's default.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameEngine;

/// <summary>
/// The key-value settings store of one engine run, kept in "settings.json" in its data folder; see <see cref="SettingsStore"/>.
/// A stored value that does not fit the type it is read as (out of range, or of another type) reads as absent, with
/// one warning per key. Floats keep NaN and the infinities (written as JSON symbols).
/// </summary>
internal sealed class DeviceSettings
{
    private const string FileName = "settings.json";

    private readonly Engine _engine;
    /// <summary>
    /// Holds integer, float and string tokens only: the setters create no others and EnsureLoaded
    /// skips the rest.
    /// </summary>
    private readonly Dictionary<string, JValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;

    public DeviceSettings(Engine engine)
    {
        _engine = engine;
    }

    public string FilePath => Path.Combine(_engine.App.PersistentDataPath, FileName);

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        // Or-assignment keeps an earlier unsaved change marked when this key does not exist.
        _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        // The range is checked before the cast: 3000000000 is a valid long but exceeds
        // int.MaxValue (2147483647), so it yields the default instead of wrapping round.
        if (value.Type == JTokenType.Integer && value.Value is long number && number is >= int.MinValue and <= int.MaxValue)
        {
            return (int)number;
        }

        return Unfit(key, value, "an integer", defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        // NaN and the infinities pass by the first test. A finite 1e39 exceeds float.MaxValue
        // (about 3.4e38) and would turn into infinity in the cast, so it is rejected. An integer
        // token, such as a 1 without a decimal point, does not fit either.
        if (value.Type == JTokenType.Float && value.Value is double n && (!double.IsFinite(n) || Math.Abs(n) <= float.MaxValue))
        {
            return (float)n;
        }

        return Unfit(key, value, "a float", defaultValue);
    }

    public string GetString(string key, string defaultValue)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }

        return value.Type == JTokenType.String ? (string)value.Value! : Unfit(key, value, "a text", defaultValue);
    }

    public void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    /// <summary>
    /// A null text is stored as an empty one, so the key exists afterwards.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new JValue(value ?? string.Empty));

    public void Save()
    {
        if (!_loaded || !_dirty)
        {
            return;
        }

        var document = new JObject();
        // Sorted by key, so the layout of the file does not depend on the order in which settings
        // were set.
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            document[key] = value;
        }

        try
        {
            using var text = new StringWriter();
            // Symbol writes NaN as a bare token that loads as a float; the library's default would
            // quote it, and GetFloat would then reject the text. The inner block closes the writer
            // before the text is read.
            using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, FloatFormatHandling = FloatFormatHandling.Symbol })
            {
                document.WriteTo(writer);
            }

            AtomicFile.WriteAllText(FilePath, text.ToString());
            // Cleared only after the write succeeded, so after a logged failure the next Save
            // tries again.
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[SettingsStore] Could not save {FilePath}: {exception.Message}");
        }
    }

    private bool TryGet(string key, out JValue value)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out value!);
    }

    private T Unfit<T>(string key, JValue value, string wanted, T defaultValue)
    {
        // Add returns false for a key already warned about, which limits the log to one line
        // although getters may run often. The stored value itself is left as it is.
        if (_warned.Add(key))
        {
            EngineLog.Warning($"[SettingsStore] '{key}' holds {value.ToString(Formatting.None)}, which is not {wanted} (or out of its range); it reads as absent.");
        }

        return defaultValue;
    }

    private void Set(string key, JValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        _values[key] = value;
        // A new value earns a new warning if it is later read as the wrong type.
        _warned.Remove(key);
        _dirty = true;
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        // Set before reading, so a missing or unreadable file also counts as loaded and is not
        // tried again on each access.
        _loaded = true;
        var path = FilePath;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            // Parsing completes before the first value is copied, so malformed JSON leaves the
            // store empty, not half filled.
            var document = JObject.Parse(File.ReadAllText(path));
            foreach (var property in document.Properties())
            {
                // Booleans, nulls, arrays and nested objects are skipped, so the next file written
                // no longer contains them.
                if (property.Value is JValue value && value.Type is JTokenType.Integer or JTokenType.Float or JTokenType.String)
                {
                    _values[property.Name] = value;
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
                // A copy, not a move: the original stays in place until a later Save replaces it.
                // A copy left from an earlier failure is overwritten.
                File.Copy(path, aside, overwrite: true);
            }
            catch (Exception copyFailure) when (copyFailure is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
