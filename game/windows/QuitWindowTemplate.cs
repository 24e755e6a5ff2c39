using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the quit window's template: the question and its two answers on a panel over a dimmed screen.</summary>
public static class QuitWindowTemplate
{
    public static QuitWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<QuitWindow>(new Vector2(440, 260), out var panel);
        Label(panel, "Question", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f), texts.Localize("UI/Quit"), 36, Palette.Ink, TextAlignment.Center);
        window.YesButton = TextButton(panel, "Yes", new Vector2(0.08f, 0.6f), new Vector2(0.46f, 0.9f), Palette.Danger, texts.Localize("UI/Yes"));
        window.NoButton = TextButton(panel, "No", new Vector2(0.54f, 0.6f), new Vector2(0.92f, 0.9f), Palette.Ink, texts.Localize("UI/No"));
        return window;
    }
}
