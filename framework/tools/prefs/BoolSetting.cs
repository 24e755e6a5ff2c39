using GameEngine;

namespace Dravo.Tools.Prefs;

/// <summary>A boolean in the key-value settings store, kept as the integer 1 (true) or 0 (false).</summary>
public static class BoolSetting
{
    /// <summary>True when the stored integer is 1 (any other value is false); the default when the key is absent.</summary>
    public static bool GetValue(string key, bool defaultValue) => SettingsStore.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Stores 1 or 0; the store is written to disk at its next save.</summary>
    public static void SetValue(string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
}
