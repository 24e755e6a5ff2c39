/*
 * Stacks a gift band and a one-column card list under the header of a screen window, measuring
 * each offset from HeaderHeight. The list starts empty: the window keeps it in Cards and fills it
 * whenever it redraws.
 */
using System.Numerics;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.ScreenWindowTemplate;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the full-screen offer window's template: a gift over the title band and the offers, one card a row.</summary>
public static class FullscreenOfferWindowTemplate
{
    public static FullscreenOfferWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = ScreenWindowTemplate.Create<FullscreenOfferWindow>(texts.Localize("Shop/SpecialOffer"), out var panel, out _, out var close);
        window.CloseButton = close;
        Picture(Band(panel, "Gift", HeaderHeight + 16, HeaderHeight + 176), "Picture", new Vector2(0.5f), new Vector2(140), Dravo.MergeEngine.View.ItemSpriteAtlas.Instance.GetIcon("gift"));
        // Starts 16 units below the gift band, which ends at HeaderHeight + 176, so the two
        // offsets must move together.
        var cards = Rest(panel, "Cards", HeaderHeight + 192).AddComponent<ShopCardList>();
        cards.Columns = 1;
        cards.MinRows = 3;
        window.Cards = cards;
        return window;
    }
}
