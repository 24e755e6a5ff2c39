/*
 * Lays out the result panel and hands each part that changes to a property of
 * RegularEventFinishWindow. The texts start empty because the window's Setup and ShowGranted fill
 * them. Anchors are fractions of the parent with y growing downwards, so the rows run from the
 * trophy at 0.16 to the button's lower edge at 0.93.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>Builds the regular event's result window: a trophy, the event's name, the level reached, the rewards and the button.</summary>
public static class RegularEventFinishWindowTemplate
{
    public static RegularEventFinishWindow Create()
    {
        var window = PanelWindowTemplate.Create<RegularEventFinishWindow>(new Vector2(460, 440), out var panel);
        Picture(panel, "Trophy", new Vector2(0.5f, 0.16f), new Vector2(96), ItemSpriteAtlas.Instance.GetIcon("trophy"));
        window.TitleText = Label(panel, "Title", new Vector2(0.05f, 0.29f), new Vector2(0.95f, 0.42f), string.Empty, 30, ShopCardList.Dark, TextAlignment.Center);
        window.LevelText = Label(panel, "Level", new Vector2(0.05f, 0.42f), new Vector2(0.95f, 0.52f), string.Empty, 22, ShopCardList.Dark, TextAlignment.Center);
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.7f));
        var action = Box(panel, "Action", new Vector2(0.28f, 0.77f), new Vector2(0.72f, 0.93f), ShopCardList.BuyColor);
        // The window's OnCreated attaches the click handler only if this property is set.
        window.ActionButton = action.AddComponent<Button>();
        // Left empty because the caption depends on whether the rewards were granted: ShowGranted
        // writes "UI/Ok" or "UI/Collect".
        window.ActionText = Label(action, "Label", Vector2.Zero, Vector2.One, string.Empty, 28, Color.White, TextAlignment.Center);
        return window;
    }
}
