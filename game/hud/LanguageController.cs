using Dravo.MergeEngine;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.Hud;

/// <summary>
/// The game's language: one of the shipped ones, kept under "Language" in the settings store. A change reloads
/// the texts, builds the windows again and shows the current scene anew, so every screen speaks the new language.
/// </summary>
public static class LanguageController
{
    public const string LanguageKey = "Language";

    /// <summary>The shipped languages, the default first.</summary>
    public static readonly IReadOnlyList<string> Languages = new[] { LiveOpsService.DefaultLanguage, "de" };

    public static string Current => LiveOpsService.Current.Language;

    /// <summary>A language's name in that language, as the choice shows it.</summary>
    public static string NameOf(string language) => language switch
    {
        "en" => "English",
        "de" => "Deutsch",
        _ => language,
    };

    /// <summary>Before the texts are loaded: the stored language, when it is one of the shipped ones.</summary>
    public static void ApplyStored()
    {
        var stored = SettingsStore.GetString(LanguageKey, LiveOpsService.DefaultLanguage);
        if (!Languages.Contains(stored))
        {
            Log.Warning(typeof(LanguageController), "Unknown stored language \"" + stored + "\"; using " + LiveOpsService.DefaultLanguage);
            stored = LiveOpsService.DefaultLanguage;
        }

        LiveOpsService.Current.Language = stored;
    }

    /// <summary>Switches to the next shipped language, after the last back to the first.</summary>
    public static void SwitchToNext()
    {
        var index = Languages.ToList().IndexOf(Current);
        SetLanguage(Languages[(index + 1) % Languages.Count]);
    }

    public static void SetLanguage(string language)
    {
        if (!Languages.Contains(language) || language == Current)
        {
            return;
        }

        Log.Info(typeof(LanguageController), "Language: " + language);
        SettingsStore.SetString(LanguageKey, language);
        SettingsStore.Save();
        LiveOpsService.Current.Language = language;
        WindowsManager.Instance.CloseAll();
        WindowOpenerRegistry.RegisterTemplates();
        if (MergeEngineServices.CurrentScene is { } scene and not Balancy.Models.SceneName.None)
        {
            MergeEngineServices.ScenesChanger?.LoadScene(scene);
        }
    }
}
