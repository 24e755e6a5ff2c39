/*
 * Builds the window in one call, placing its parts as fractions of a 440 by 360 panel measured
 * from the top, and hands the items row and OK button to the window, which fills and wires them.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the reward window's template: a title, a line on what happened, the items and an OK button.</summary>
public static class RewardInfoWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static RewardInfoWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<RewardInfoWindow>(new Vector2(440, 360), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.2f), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Reward"), Palette.PanelTitle, TextAlignment.Center);
        Label(panel, "Text", new Vector2(0.06f, 0.22f), new Vector2(0.94f, 0.48f), texts.Localize("UI/RepairedItems"), 24, Dark, TextAlignment.Center);
        // Stays empty here because the restored items are only read in the window's Setup; its
        // height is 0.16 of 360, about 58 units.
        window.ItemsRow = Node(panel, "Items", new Vector2(0.06f, 0.5f), new Vector2(0.94f, 0.66f));
        window.OkButton = TextButton(panel, "Ok", new Vector2(0.25f, 0.74f), new Vector2(0.75f, 0.92f), Palette.Go, texts.Localize("UI/Ok"));
        return window;
    }
}
