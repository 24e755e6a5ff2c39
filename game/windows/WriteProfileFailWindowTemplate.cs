/*
 * Builds the save-failure window on the shared panel template and hands its button to the window
 * through OkButton.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the save-failure window's template: the message and an OK button.</summary>
public static class WriteProfileFailWindowTemplate
{
    public static WriteProfileFailWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<WriteProfileFailWindow>(new Vector2(460, 320), out var panel);
        // The vectors are fractions of the panel: the message ends at 0.66 of the height and the
        // button starts at 0.7, so they don't overlap.
        Label(panel, "Message", new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.66f), texts.Localize("UI/SaveFailed"), 28, Palette.Ink, TextAlignment.Center);
        window.OkButton = TextButton(panel, "Ok", new Vector2(0.3f, 0.7f), new Vector2(0.7f, 0.92f), Palette.Ink, texts.Localize("UI/Ok"));
        return window;
    }
}
