/*
 * Builds a small panel with a message above one button. The opener passes no setup, so the message
 * is localized here while the template is built; the button is handed to the window through
 * OkButton.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the no-internet window's template: the message and an OK button.</summary>
public static class NoInternetConnectionWindowTemplate
{
    public static NoInternetConnectionWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<NoInternetConnectionWindow>(new Vector2(440, 280), out var panel);
        Label(panel, "Message", new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.6f), texts.Localize("UI/NoInternet"), 30, Palette.Ink, TextAlignment.Center);
        window.OkButton = TextButton(panel, "Ok", new Vector2(0.3f, 0.66f), new Vector2(0.7f, 0.9f), Palette.Ink, texts.Localize("UI/Ok"));
        return window;
    }
}
