/*
 * Checks that translated texts match the English ones, and that a language change made in a
 * running game is shown and stored. The first test compares JSON files on disk and needs no game.
 * The second boots a ParkGame, taps the debug button, then restarts twice: once with the stored
 * "de" and once with a stored language that does not exist. What the player sees is judged by the
 * texts currently drawn.
 */
using System.Text.RegularExpressions;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Cheats;
using Game.Scripts.Hud;
using Game.Tests.Park;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Cheats;

/// <summary>The second language: its texts, the switch through the debug button, and the choice kept under "Language".</summary>
public sealed partial class LanguageTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that reads only files, so Dispose has to allow for that.
    /// </summary>
    private ParkGame? _game;

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void Every_text_has_its_translation_with_the_same_placeholders()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", LiveOpsService.LocalizationFolder);
        var english = JObject.Parse(File.ReadAllText(Path.Combine(folder, "en.json")));
        foreach (var language in LanguageController.Languages.Where(l => l != LiveOpsService.DefaultLanguage))
        {
            var translated = JObject.Parse(File.ReadAllText(Path.Combine(folder, language + ".json")));
            // Missing keys are gathered first, so one failure names them together and the cast in
            // the loop below does not meet an absent key. Keys found only in the translation are
            // not reported.
            var missing = english.Properties().Select(p => p.Name).Where(k => translated[k] is null).ToList();
            Assert.True(missing.Count == 0, language + " lacks " + string.Join(", ", missing));
            foreach (var property in english.Properties())
            {
                Assert.Equal(Placeholders((string)property.Value!), Placeholders((string)translated[property.Name]!));
            }
        }
    }

    [Fact]
    public void The_debug_button_switches_the_language_shows_the_park_again_in_it_and_the_choice_outlives_a_restart()
    {
        _game = new ParkGame(editContent: content => ParkGame.EditDocument(content, "Cutscenes", cutscenes => ((JArray)cutscenes["Cutscenes"]!).Add(JObject.Parse("""
            {
              "UnnyId": "cutscene_on_the_board", "IsSkippable": true,
              "ActivationConditions": [{ "Type": "ConditionCurrentScene", "Scene": "Merge" }],
              "Actions": [{ "Type": "CutsceneActionDialog", "CharacterId": "keeper", "TextLoc": "Cutscenes/Merge1" }]
            }
            """))));
        Assert.Contains("Board", ParkGame.Texts());
        // Shown by the developer mode, the debug buttons take touches from the next frame.
        EventsController.Fire(new CheatEvents.DevModeCheatEvent(true));
        // Inactive children are searched too, and Single fails the test if the scene holds no
        // observer or more than one.
        var observer = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<CheatsObserver>(includeInactive: true)).OfType<CheatsObserver>().Single();
        _game.Host.Step();
        _game.Tap(observer.changeLanguageButtonObject!);
        _game.StepSeconds(1);

        // On failure the message shows the last 15 log lines instead of just the stored value.
        Assert.True("de" == SettingsStore.GetString(LanguageController.LanguageKey), string.Join("\n", _game.Log.TakeLast(15)));
        Assert.Contains("Feld", ParkGame.Texts());
        Assert.DoesNotContain("Board", ParkGame.Texts());

        // The cutscenes' own labels follow too.
        MergeEngineServices.ScenesChanger.LoadScene(Balancy.Models.SceneName.Merge);
        _game.StepSeconds(0.6);
        Assert.Contains("Weiter \u25B8", ParkGame.Texts());
        Assert.Contains("\u00DCberspringen \u25B8\u25B8", ParkGame.Texts());

        _game.Restart();
        Assert.Equal("de", LiveOpsService.Current.Language);
        Assert.Contains("Feld", ParkGame.Texts());

        // An unknown stored language falls back to the default one.
        SettingsStore.SetString(LanguageController.LanguageKey, "xx");
        // Saved before the restart, because the next run has to read "xx" back from the store.
        SettingsStore.Save();
        _game.Restart();
        Assert.Equal(LiveOpsService.DefaultLanguage, LiveOpsService.Current.Language);
        Assert.Contains("Board", ParkGame.Texts());
    }

    /// <summary>
    /// Sorted so that word order may differ between languages: "{1} of {0}" and "{0}: {1}" both
    /// give {0}, {1}. Repeats are kept, so using {0} twice does not match using it once.
    /// </summary>
    private static List<string> Placeholders(string text) => PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
