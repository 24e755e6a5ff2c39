/*
 * Lays out the box window in fractions of its panel, with y counted downwards, and hands the
 * window the parts that depend on the box: the title label starts empty and nothing here fills the
 * rewards node.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the box-information window's template: the box's name, what it holds and a close button.</summary>
public static class BoxInfoWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static BoxInfoWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<BoxInfoWindow>(new Vector2(460, 560), out var panel);
        // Covers the top 0.14 of the panel, about 78 units at a height of 560; the caption below
        // starts at 0.15, so a taller header soon overlaps it.
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.14f), Palette.Leaf);
        window.TitleText = Label(header, "Title", Vector2.Zero, Vector2.One, string.Empty, Palette.PanelTitle, TextAlignment.Center);
        Label(panel, "Inside", new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.22f), texts.Localize("UI/BoxContents"), 24, Dark, TextAlignment.Left);
        window.List = Node(panel, "Rewards", new Vector2(0.05f, 0.23f), new Vector2(0.95f, 0.84f));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.25f, 0.87f), new Vector2(0.75f, 0.97f), Dark, texts.Localize("UI/Close"));
        return window;
    }
}
