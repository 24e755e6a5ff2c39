/*
 * Stacks the merge-chain window's parts from top to bottom in separate height bands: header, level
 * text, grid and close button. The title and level texts start empty because the window's Setup
 * writes them for each item.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the merge-chain window's template: the item's name and level, the grid of the chain's levels and a close button.</summary>
public static class MergeChainInfoWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static MergeChainInfoWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<MergeChainInfoWindow>(new Vector2(460, 600), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.13f), Palette.Leaf);
        window.TitleText = Label(header, "Title", Vector2.Zero, Vector2.One, string.Empty, Palette.PanelTitle, TextAlignment.Center);
        window.LevelText = Label(panel, "Level", new Vector2(0.05f, 0.14f), new Vector2(0.95f, 0.21f), string.Empty, 24, Dark, TextAlignment.Center);
        // Left empty on purpose: the window's Fill clears this node and adds one cell per level,
        // sized as fractions of it.
        window.Grid = Node(panel, "Levels", new Vector2(0.04f, 0.22f), new Vector2(0.96f, 0.84f));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.25f, 0.87f), new Vector2(0.75f, 0.97f), Dark, texts.Localize("UI/Close"));
        return window;
    }
}
