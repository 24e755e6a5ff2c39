/*
 * Stacks the window from top to bottom in bands whose edges are offsets from HeaderHeight, and
 * stores the parts that change in the window's properties. Fixed captions are localized here,
 * once, while texts that depend on the event start empty for Setup and Refresh to fill. The bands
 * do not adjust to each other, so making one taller means moving those below it.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.ScreenWindowTemplate;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>Builds the regular event window's template: timer, level track, tasks (or the event's state and its collect button) and its shop.</summary>
public static class RegularEventShopWindowTemplate
{
    public static RegularEventShopWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = ScreenWindowTemplate.Create<RegularEventShopWindow>(string.Empty, out var panel, out var title, out var close);
        window.TitleText = title;
        window.CloseButton = close;
        var timer = Band(panel, "Timer", HeaderHeight + 6, HeaderHeight + 40);
        window.TimerText = Label(timer, "Text", Vector2.Zero, new Vector2(0.62f, 1), string.Empty, 22, ShopCardList.Dark, TextAlignment.Left);
        // Starts at 0.64, just past the timer text's edge at 0.62. Setup hides it when the event
        // has no battle pass.
        window.BattlePassButton = TextButton(timer, "Battle Pass", new Vector2(0.64f, 0), Vector2.One, Palette.Orange, texts.Localize("UI/BattlePass"), 18);

        var level = Band(panel, "Level", HeaderHeight + 44, HeaderHeight + 112);
        window.LevelText = Label(level, "Level", Vector2.Zero, new Vector2(0.45f, 0.45f), string.Empty, 20, ShopCardList.Dark, TextAlignment.Left);
        var bar = Box(level, "Bar", new Vector2(0.45f, 0.08f), new Vector2(1, 0.4f), Palette.EventBarBack);
        // The right anchor of 0 gives the fill no width until Refresh passes it to
        // EventTrackTexts.
        window.LevelFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Palette.Orange);
        window.NextRewardText = Label(level, "Next", new Vector2(0, 0.5f), Vector2.One, string.Empty, 17, ShopCardList.Dark, TextAlignment.Left);

        Label(Band(panel, "Tasks Title", HeaderHeight + 116, HeaderHeight + 144), "Text", Vector2.Zero, Vector2.One, texts.Localize("UI/Tasks"), 22, ShopCardList.Dark, TextAlignment.Left);
        // The band is 260 high (406 - 146). RegularEventTasksView gives each of two queues half,
        // 130, less 4 at the top and bottom, so a card is 122 high.
        var tasks = Band(panel, "Tasks", HeaderHeight + 146, HeaderHeight + 406);
        window.Tasks = Node(tasks, "Cards", Vector2.Zero, Vector2.One).AddComponent<RegularEventTasksView>();
        // The state text and the collect button share the band with the task cards; this works
        // because cards exist only while Running, when ShowState empties the text and hides the
        // button.
        window.StateText = Label(tasks, "State", new Vector2(0, 0.1f), new Vector2(1, 0.5f), string.Empty, 24, ShopCardList.Dark, TextAlignment.Center);
        window.CollectButton = TextButton(tasks, "Collect", new Vector2(0.25f, 0.58f), new Vector2(0.75f, 0.86f), ShopCardList.BuyColor, texts.Localize("UI/Collect"));

        Label(Band(panel, "Shop Title", HeaderHeight + 412, HeaderHeight + 440), "Text", Vector2.Zero, Vector2.One, texts.Localize("Events/Shop"), 22, ShopCardList.Dark, TextAlignment.Left);
        // The shop comes last and takes the space left below the fixed bands.
        var cards = Rest(panel, "Shop", HeaderHeight + 442).AddComponent<ShopCardList>();
        cards.MinRows = 2;
        window.ShopCards = cards;
        return window;
    }
}
