/*
 * Lays out a shop window in code and hands its parts to the window's properties, through which the
 * window later fills them. ScreenWindowTemplate supplies the frame, panel and close button; the
 * bands are then stacked below the header by fixed offsets, and the cards take the rest.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.ScreenWindowTemplate;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the template of a tabbed shop window: the title, the tabs, the tab's timer and refresh, a message line and the cards.</summary>
public static class ShopWindowTemplate
{
    public static ShopWindow Create() => Create<ShopWindow, ShopWindowSetup>("UI/Shop");

    public static TWindow Create<TWindow, TSetup>(string titleKey)
        where TWindow : TabbedShopWindow<TWindow, TSetup>, new()
        where TSetup : Dravo.Windows.WindowSetup
    {
        var texts = LiveOpsService.Current;
        var window = ScreenWindowTemplate.Create<TWindow>(texts.Localize(titleKey), out var panel, out _, out var close);
        window.CloseButton = close;
        // Each offset counts from the header and must follow the one before: tabs end at 104, the
        // timer line runs from 112 to 152, the message from 152 to 178, and the cards start at
        // 182. Making one band taller means moving all those below it.
        window.Tabs = Band(panel, "Tabs", HeaderHeight + 8, HeaderHeight + 104, 8);

        // The line is split at 0.6 of its width, timer to the left and refresh to the right.
        var line = Band(panel, "Timer Line", HeaderHeight + 112, HeaderHeight + 152);
        window.TimerText = Label(line, "Timer", Vector2.Zero, new Vector2(0.6f, 1), string.Empty, 20, ShopCardList.Dark, TextAlignment.Left);
        var refresh = Box(line, "Refresh", new Vector2(0.6f, 0), Vector2.One, ShopCardList.BuyColor);
        window.RefreshButton = refresh.AddComponent<Button>();
        window.RefreshPriceText = Label(refresh, "Label", new Vector2(0.05f, 0), new Vector2(0.78f, 1), texts.Localize("UI/Refresh"), 19, Color.White, TextAlignment.Center);
        window.RefreshCurrency = Picture(refresh, "Currency", new Vector2(0.87f, 0.5f), new Vector2(26), null);
        window.MessageText = Label(Band(panel, "Message", HeaderHeight + 152, HeaderHeight + 178), "Text", Vector2.Zero, Vector2.One, string.Empty, 17, Palette.Refusal, TextAlignment.Left);

        var area = Rest(panel, "Cards", HeaderHeight + 182);
        window.Cards = area.AddComponent<ShopCardList>();
        // Shares the starting offset of the cards, so the two overlap and must be moved together.
        window.EmptyText = Label(Rest(panel, "Empty", HeaderHeight + 182), "Text", Vector2.Zero, new Vector2(1, 0.3f), texts.Localize("Shop/NothingHere"), 24, ShopCardList.Dark, TextAlignment.Center);
        return window;
    }
}
