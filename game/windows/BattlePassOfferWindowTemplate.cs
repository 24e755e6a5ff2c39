/*
 * Builds one shared layout for both battle-pass offers. The two public methods only choose the
 * window and setup types; the generic Create makes the panel and assigns its elements to the
 * properties that BattlePassOfferWindow declares. Whatever depends on the offer starts empty here
 * and is filled when the window is set up, mostly by ShowOffer.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the templates of the battle-pass offers: picture, title, detail, rewards, the take button with the price and close.</summary>
public static class BattlePassOfferWindowTemplate
{
    public static BattlePassBuyWindow CreateBuy() => Create<BattlePassBuyWindow, BattlePassBuyWindowSetup>();

    public static BattlePassLastChanceWindow CreateLastChance() => Create<BattlePassLastChanceWindow, BattlePassLastChanceWindowSetup>();

    private static TWindow Create<TWindow, TSetup>()
        where TWindow : BattlePassOfferWindow<TWindow, TSetup>, new()
        where TSetup : Dravo.Windows.WindowSetup
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<TWindow>(new Vector2(480, 500), out var panel);
        // No sprite yet: ShowOffer sets it, falling back to the crown when the offer names no art.
        window.Art = Picture(panel, "Art", new Vector2(0.5f, 0.14f), new Vector2(88), null);
        window.TitleText = Label(panel, "Title", new Vector2(0.05f, 0.25f), new Vector2(0.95f, 0.36f), string.Empty, 28, ShopCardList.Dark, TextAlignment.Center);
        window.DetailText = Label(panel, "Detail", new Vector2(0.06f, 0.37f), new Vector2(0.94f, 0.54f), string.Empty, 19, Palette.Bark, TextAlignment.Center);
        // The last-chance window puts up to four reward chips here; the buy window leaves the node
        // empty.
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.04f, 0.56f), new Vector2(0.96f, 0.68f));
        // A box with a Button component, not a TextButton, so that one click area holds three
        // parts side by side: the label ends at 0.52 of its width, the currency is centred on 0.62
        // and the price starts at 0.7.
        var take = Box(panel, "Take", new Vector2(0.08f, 0.74f), new Vector2(0.6f, 0.92f), ShopCardList.BuyColor);
        window.TakeButton = take.AddComponent<Button>();
        Label(take, "Label", new Vector2(0.04f, 0), new Vector2(0.52f, 1), texts.Localize("Events/GetPass"), 20, Color.White, TextAlignment.Center);
        window.PriceCurrency = Picture(take, "Currency", new Vector2(0.62f, 0.5f), new Vector2(26), null);
        window.PriceText = Label(take, "Price", new Vector2(0.7f, 0), new Vector2(0.98f, 1), string.Empty, 20, Color.White, TextAlignment.Left);
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.63f, 0.74f), new Vector2(0.92f, 0.92f), ShopCardList.Dark, texts.Localize("UI/Close"), 22);
        return window;
    }
}
