/*
 * Lays out the progress window and assigns its controls to the window's properties. Fixed button
 * captions are localized here, while the name, timer and track texts start empty and are written
 * by EventProgressWindow.Setup and Refresh. The buttons get their actions in the window's
 * OnCreated, not here.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>Builds the template of a location event's progress window: name, timer, level track, next reward and its buttons.</summary>
public static class EventProgressWindowTemplate
{
    public static EventProgressWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<EventProgressWindow>(new Vector2(480, 460), out var panel);
        window.TitleText = Label(panel, "Title", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.16f), string.Empty, 30, ShopCardList.Dark, TextAlignment.Center);
        window.TimerText = Label(panel, "Timer", new Vector2(0.05f, 0.17f), new Vector2(0.95f, 0.25f), string.Empty, 20, ShopCardList.Dark, TextAlignment.Center);
        window.LevelText = Label(panel, "Level", new Vector2(0.06f, 0.28f), new Vector2(0.94f, 0.36f), string.Empty, 22, ShopCardList.Dark, TextAlignment.Left);
        var bar = Box(panel, "Bar", new Vector2(0.06f, 0.37f), new Vector2(0.94f, 0.42f), Palette.EventBarBack);
        // The fill starts with no width, as both its horizontal anchors are 0.
        // EventTrackTexts.Show moves the right anchor to the share of experience gained: 30 of 120
        // puts it at 0.25 of the bar.
        window.LevelFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Palette.Orange);
        window.NextRewardText = Label(panel, "Next", new Vector2(0.06f, 0.44f), new Vector2(0.94f, 0.56f), string.Empty, 17, ShopCardList.Dark, TextAlignment.Left);
        // Its visibility is set by the window's Refresh, which shows it only in the Completed
        // state.
        window.CollectButton = TextButton(panel, "Collect", new Vector2(0.25f, 0.58f), new Vector2(0.75f, 0.7f), ShopCardList.BuyColor, texts.Localize("UI/Collect"), 24);
        // Information, shop and close share one row, with gaps of 0.02 of the panel's width
        // between them.
        window.InfoButton = TextButton(panel, "Info", new Vector2(0.05f, 0.76f), new Vector2(0.35f, 0.92f), Palette.Leaf, texts.Localize("Field/Info"), 22);
        window.ShopButton = TextButton(panel, "Shop", new Vector2(0.37f, 0.76f), new Vector2(0.63f, 0.92f), Palette.Leaf, texts.Localize("UI/Shop"), 22);
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.65f, 0.76f), new Vector2(0.95f, 0.92f), ShopCardList.Dark, texts.Localize("UI/Close"), 22);
        return window;
    }
}
