/*
 * Builds a header, one row button per entry of LanguageController.Languages, and a close button
 * below them. The window later pairs buttons and languages by index, both to colour the current
 * one and to handle clicks, so rows must be added in list order.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the languages window's template: a row for each shipped language and a close button.</summary>
public static class LanguagesWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static LanguagesWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<LanguagesWindow>(new Vector2(440, 480), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.18f), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Language"), Palette.PanelTitle, TextAlignment.Center);
        for (var i = 0; i < LanguageController.Languages.Count; i++)
        {
            // Rows start 0.18 apart and are 0.15 high: 0.24, 0.42 and 0.60, the third ending at
            // 0.75. A fourth would span 0.78 to 0.93 and overlap the close button, which starts at
            // 0.8.
            var top = 0.24f + (i * 0.18f);
            var row = Box(panel, LanguageController.Languages[i], new Vector2(0.08f, top), new Vector2(0.92f, top + 0.15f), Palette.Card);
            Label(row, "Name", Vector2.Zero, Vector2.One, LanguageController.NameOf(LanguageController.Languages[i]), 32, Dark, TextAlignment.Center);
            window.LanguageButtons.Add(row.AddComponent<Button>());
        }

        window.CloseButton = TextButton(panel, "Close", new Vector2(0.25f, 0.8f), new Vector2(0.75f, 0.94f), Dark, texts.Localize("UI/Close"));
        return window;
    }
}
