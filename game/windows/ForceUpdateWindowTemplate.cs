/*
 * Creates the window on a 460 by 320 panel and fills that panel from top to bottom. Anchors are
 * fractions of the panel with y growing downwards, so the title ends at 0.24, the message at 0.66
 * and the button at 0.92. Only the button is stored on the window, because the texts are final
 * once localized here.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the force-update window's template: the title, the message and the update button; no way to close it.</summary>
public static class ForceUpdateWindowTemplate
{
    public static ForceUpdateWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<ForceUpdateWindow>(new Vector2(460, 320), out var panel);
        Label(panel, "Title", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.24f), texts.Localize("UI/UpdateTitle"), 36, Palette.Ink, TextAlignment.Center);
        Label(panel, "Message", new Vector2(0.06f, 0.26f), new Vector2(0.94f, 0.66f), texts.Localize("UI/UpdateMessage"), 26, Palette.Ink, TextAlignment.Center);
        window.UpdateButton = TextButton(panel, "Update", new Vector2(0.25f, 0.72f), new Vector2(0.75f, 0.92f), Palette.Go, texts.Localize("UI/Update"));
        return window;
    }
}
