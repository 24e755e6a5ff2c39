/*
 * Builds the energy panel with two ways of placing its parts. Most are fractions of their parent,
 * with y counted downwards, while the header and Close keep fixed heights at the panel's top and
 * bottom edges. Card makes the body shared by the two offers and returns its button box without a
 * Button; Create adds that and the content on it. The amounts and the price start blank until
 * EnergyWindow fills them in.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the energy window's template: the energy and its next refill, a card to buy a refill and one to watch an ad for it, and a close button.</summary>
public static class EnergyWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;
    private static readonly Color CardColor = Palette.Card;

    public static EnergyWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<EnergyWindow>(new Vector2(460, 470), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0), Palette.Leaf);
        // Both y anchors are 0, so this offset alone gives the header its height, 72 units down
        // from the panel's top.
        header.Rect!.OffsetMax = new Vector2(0, 72);
        Label(header, "Title", new Vector2(0.05f, 0), new Vector2(0.6f, 1), texts.Localize("UI/Energy"), Palette.PanelTitle, TextAlignment.Left);
        HudParts.Icon(header, "Icon", new Vector2(0.66f, 0.5f), 40, "zap");
        window.AmountText = Label(header, "Amount", new Vector2(0.7f, 0), new Vector2(0.95f, 1), string.Empty, 30, Color.White, TextAlignment.Right);
        Label(panel, "Subtitle", new Vector2(0.05f, 0.17f), new Vector2(0.95f, 0.25f), texts.Localize("UI/GetEnergy"), 26, Dark, TextAlignment.Center);
        window.NextText = Label(panel, "Next", new Vector2(0.05f, 0.25f), new Vector2(0.95f, 0.31f), string.Empty, 20, Palette.Bark, TextAlignment.Center);

        // EnergyWindow.Refresh sets these same x anchors while an ad is offered, so a change here
        // must be made there too, or the next Refresh undoes it.
        window.BuyCard = Card(panel, "Buy", new Vector2(0.06f, 0.34f), new Vector2(0.48f, 0.78f), out var buyAmount, out var buy);
        window.BuyAmountText = buyAmount;
        window.BuyButton = buy.AddComponent<Button>();
        window.BuyPriceIcon = HudParts.Icon(buy, "Currency", new Vector2(0.36f, 0.5f), 28, "gem");
        window.BuyPriceText = Label(buy, "Price", new Vector2(0.48f, 0), Vector2.One, string.Empty, 26, HudParts.Caption, TextAlignment.Left);

        window.AdCard = Card(panel, "Watch Ad", new Vector2(0.52f, 0.34f), new Vector2(0.94f, 0.78f), out var adAmount, out var ad);
        window.AdAmountText = adAmount;
        HudParts.Icon(ad, "Icon", new Vector2(0.17f, 0.5f), 28, "clapper");
        var state = Label(ad, "State", new Vector2(0.3f, 0), new Vector2(0.98f, 1), string.Empty, 22, HudParts.Caption, TextAlignment.Center);
        // The callback is empty because the reward is given by the handler that
        // EnergyWindow.OnCreated assigns to AdButton.Rewarded.
        window.AdButton = RewardedAdButton.Attach(ad.AddComponent<Button>(), AdPlacementId.RefillEnergy, static () => { }, state);

        var close = Box(panel, "Close", new Vector2(0.3f, 1), new Vector2(0.7f, 1), Dark);
        // With both y anchors at 1, the offsets count from the bottom edge: -76 to -16 makes a
        // button 60 units high that ends 16 above it, so from 394 to 454 in a panel 470 high.
        close.Rect!.OffsetMin = new Vector2(0, -76);
        close.Rect.OffsetMax = new Vector2(0, -16);
        window.CloseButton = close.AddComponent<Button>();
        Label(close, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Close"), 30, Color.White, TextAlignment.Center);
        return window;
    }

    /// <summary>A card with a big energy icon, the amount it gives and its button at the bottom.</summary>
    private static SceneObject Card(SceneObject panel, string name, Vector2 anchorMin, Vector2 anchorMax, out Text amount, out SceneObject button)
    {
        var card = Box(panel, name, anchorMin, anchorMax, CardColor);
        HudParts.Icon(card, "Energy", new Vector2(0.5f, 0.27f), 64, "zap");
        amount = Label(card, "Amount", new Vector2(0, 0.47f), new Vector2(1, 0.66f), string.Empty, 34, Dark, TextAlignment.Center);
        button = Box(card, "Button", new Vector2(0.08f, 0.72f), new Vector2(0.92f, 0.94f), HudParts.ButtonColor);
        return card;
    }
}
