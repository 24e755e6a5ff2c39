using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the inventory window's template: a panel over a dimmed screen with its title, count, slot grid and close button.</summary>
public static class InventoryWindowTemplate
{
    public static InventoryWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<InventoryWindow>(new Vector2(480, 520), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0), Palette.Leaf);
        header.Rect!.OffsetMax = new Vector2(0, 72);
        Label(header, "Title", new Vector2(0.05f, 0), new Vector2(0.7f, 1), texts.Localize("UI/Inventory"), Palette.PanelTitle, TextAlignment.Left);
        window.CountText = Label(header, "Count", new Vector2(0.7f, 0), new Vector2(0.95f, 1), string.Empty, 30, Color.White, TextAlignment.Right);

        // Slots are laid out from the grid's top-left corner in units; the grid has a fixed size.
        var grid = new SceneObject("Grid", panel, isUi: true);
        grid.Rect!.AnchorMin = new Vector2(0.5f, 0);
        grid.Rect.AnchorMax = new Vector2(0.5f, 0);
        grid.Rect.OffsetMin = new Vector2(-210, 96);
        grid.Rect.OffsetMax = new Vector2(210, 420);
        window.Grid = grid;

        var close = Box(panel, "Close", new Vector2(0.3f, 1), new Vector2(0.7f, 1), Palette.Ink);
        close.Rect!.OffsetMin = new Vector2(0, -76);
        close.Rect.OffsetMax = new Vector2(0, -16);
        window.CloseButton = close.AddComponent<Button>();
        Label(close, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Close"), 30, Color.White, TextAlignment.Center);
        return window;
    }
}
