/*
 * Builds the refresh panel with its price left blank: the window's Setup fills in the amount and
 * the currency picture through UiParts.ShowPrice, and its OnCreated attaches both click handlers.
 */
using System.Numerics;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the daily-offer refresh window's template: the question, the priced refresh button and Cancel.</summary>
public static class DailyOfferRefreshWindowTemplate
{
    public static DailyOfferRefreshWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<DailyOfferRefreshWindow>(new Vector2(440, 300), out var panel);
        Label(panel, "Question", new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.5f), texts.Localize("Shop/RefreshQuestion"), 28, ShopCardList.Dark, TextAlignment.Center);
        // Built from a box and not with TextButton, because it holds a picture and a price in
        // place of a single caption. It is 0.41 of the panel wide, the same as Cancel, with 0.06
        // between them.
        var refresh = Box(panel, "Refresh", new Vector2(0.06f, 0.62f), new Vector2(0.47f, 0.9f), ShopCardList.BuyColor);
        window.RefreshButton = refresh.AddComponent<Button>();
        window.PriceCurrency = Picture(refresh, "Currency", new Vector2(0.3f, 0.5f), new Vector2(30), null);
        window.PriceText = Label(refresh, "Price", new Vector2(0.45f, 0), new Vector2(0.95f, 1), string.Empty, 28, Color.White, TextAlignment.Left);
        window.CancelButton = TextButton(panel, "Cancel", new Vector2(0.53f, 0.62f), new Vector2(0.94f, 0.9f), ShopCardList.OffColor, texts.Localize("UI/Cancel"));
        return window;
    }
}
