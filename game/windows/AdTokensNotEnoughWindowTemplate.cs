/*
 * Lays out the window on a 440 by 340 panel and hands it the timer text and both buttons, which
 * the window itself fills and connects. Corners are fractions of the panel, so the message from
 * 0.05 to 0.95 spans nine tenths of its width. The message and the token picture are finished here
 * and are not handed on.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the not-enough-ad-tokens window's template: the message, the token, the refill timer, its action and close.</summary>
public static class AdTokensNotEnoughWindowTemplate
{
    public static AdTokensNotEnoughWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<AdTokensNotEnoughWindow>(new Vector2(440, 340), out var panel);
        Label(panel, "Message", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.26f), texts.Localize("UI/NotEnoughAdTokens"), 28, ShopCardList.Dark, TextAlignment.Center);
        Picture(panel, "Token", new Vector2(0.5f, 0.4f), new Vector2(60), ItemSpriteAtlas.Instance.GetResource(Balancy.Models.ResourceType.AdToken));
        // Starts empty because the window's UpdateTimer writes the text once a setup is there.
        window.TimerText = Label(panel, "Timer", new Vector2(0.05f, 0.52f), new Vector2(0.95f, 0.64f), string.Empty, 19, Palette.Bark, TextAlignment.Center);
        window.ActionButton = TextButton(panel, "Get More", new Vector2(0.08f, 0.72f), new Vector2(0.56f, 0.92f), ShopCardList.BuyColor, texts.Localize("UI/GetMore"), 22);
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.6f, 0.72f), new Vector2(0.92f, 0.92f), ShopCardList.Dark, texts.Localize("UI/Close"), 22);
        return window;
    }
}
