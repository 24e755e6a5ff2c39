/*
 * Stacks the battle-pass screen below its header: a band with the pass's state and buy button, a
 * band with the column heads, then the track in the remaining space. The window receives the parts
 * that change and fills them in Setup and Redraw.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.ScreenWindowTemplate;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the battle-pass window's template: the pass's state and buy button, the columns' heads and the track.</summary>
public static class BattlePassWindowTemplate
{
    public static BattlePassWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = ScreenWindowTemplate.Create<BattlePassWindow>(string.Empty, out var panel, out var title, out var close);
        window.TitleText = title;
        window.CloseButton = close;
        // Offsets count from the header's height: this band takes 8 to 64, the heads 70 to 98 and
        // the track starts at 102, so none overlap.
        var head = Band(panel, "Pass", HeaderHeight + 8, HeaderHeight + 64);
        window.StateText = Label(head, "State", Vector2.Zero, new Vector2(0.6f, 1), string.Empty, 19, ShopCardList.Dark, TextAlignment.Left);
        var buy = TextButton(head, "Buy", new Vector2(0.62f, 0.05f), new Vector2(1, 0.95f), ShopCardList.BuyColor, texts.Localize("Events/GetPass"), 20);
        window.BuyButton = buy.SceneObject.AddComponent<BattlePassBuyButton>();
        // The component attaches its click handler to this button in OnCreated and has none
        // without it.
        window.BuyButton.Button = buy;
        var columns = Band(panel, "Columns", HeaderHeight + 70, HeaderHeight + 98);
        // The heads split at 0.14 and 0.57 like the reward columns in BattlePassWindow.Redraw;
        // change both together or they no longer line up.
        Label(columns, "Free", new Vector2(0.14f, 0), new Vector2(0.57f, 1), texts.Localize("Events/ForEveryone"), 17, Palette.Bark, TextAlignment.Center);
        Label(columns, "Pass", new Vector2(0.57f, 0), Vector2.One, texts.Localize("Events/WithThePass"), 17, Palette.Orange, TextAlignment.Center);
        window.Track = Rest(panel, "Track", HeaderHeight + 102);
        return window;
    }
}
