/*
 * Places the promotion's parts from top to bottom in a 460 by 460 panel. The texts are localized
 * once, here; the picture and the prize stay empty until the window's Setup fills them from its
 * setup object.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the promotion window's template: a picture, the invitation, the prize, and the play and close buttons.</summary>
public static class TarnwickCrossPromoWindowTemplate
{
    public static TarnwickCrossPromoWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<TarnwickCrossPromoWindow>(new Vector2(460, 460), out var panel);
        // Centred at 0.14 * 460 = 64.4 and 80 high, the picture ends near 104, above the title's
        // start at 115.
        window.Icon = Picture(panel, "Icon", new Vector2(0.5f, 0.14f), new Vector2(80, 80), null);
        Label(panel, "Title", new Vector2(0.05f, 0.25f), new Vector2(0.95f, 0.37f), texts.Localize("UI/CrossPromoTitle"), 34, Palette.Ink, TextAlignment.Center);
        Label(panel, "Message", new Vector2(0.06f, 0.37f), new Vector2(0.94f, 0.56f), texts.Localize("UI/CrossPromoMessage"), 24, Palette.Ink, TextAlignment.Center);
        window.PrizeList = Node(panel, "Prize", new Vector2(0.25f, 0.58f), new Vector2(0.75f, 0.7f));
        // Play takes 0.48 of the width and close 0.32, with a gap of 0.04 between them.
        window.PlayButton = TextButton(panel, "Play", new Vector2(0.08f, 0.76f), new Vector2(0.56f, 0.94f), Palette.Go, texts.Localize("UI/CrossPromoPlay"));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.6f, 0.76f), new Vector2(0.92f, 0.94f), Palette.Ink, texts.Localize("UI/Close"), 26);
        return window;
    }
}
