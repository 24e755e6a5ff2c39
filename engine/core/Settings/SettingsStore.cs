namespace GameEngine;

/// <summary>
/// The key-value settings store of the device: ints, floats and strings under string keys, kept in
/// "settings.json" in the data folder. Changes stay in memory until <see cref="Save"/>, which the engine
/// also calls when the application goes to the background and when it quits. The file is written atomically.
/// A stored value that does not fit the type it is read as (out of range, or another type) reads as absent
/// (the default), with a warning. A float keeps NaN and the infinities.
/// </summary>
public static class SettingsStore
{
    public static string FilePath => Store.FilePath;

    private static DeviceSettings Store => Engine.Require().Settings;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Writes the store to disk when anything changed since the last save.</summary>
    public static void Save() => Store.Save();
}
