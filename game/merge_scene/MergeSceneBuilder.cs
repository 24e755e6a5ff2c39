using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Merge;

/// <summary>
/// Builds the "Merge" scene for the board the player plays (<see cref="MergeEngineServices.CurrentSpace"/>): the board
/// between the HUD's bars, the selected-item panel under it, the shop, the way back to the park, and an overlay for
/// tooltips and flying resource icons. The main board has the inventory button (also where items are dropped into
/// the inventory); a location event's board has the event's tasks over it and the event's shop instead. Layout in
/// reference units of a 960-unit-high canvas.
/// </summary>
public static class MergeSceneBuilder
{
    /// <summary>The id the HUD's park button is registered under, for cutscenes to point at.</summary>
    public const string ParkButtonId = "park_button";

    public const float CellSize = 70;
    public const float PanelHeight = 108;
    public const float Gap = 8;

    /// <summary>The strip of a location event's tasks over its board.</summary>
    public const float EventTasksHeight = 132;

    /// <summary>The board canvas draws under the HUD; the overlay above it and still under every window.</summary>
    public const int BoardSortingOrder = -10;
    public const int OverlaySortingOrder = -1;

    /// <summary>The name of the event shop's button on a location event's board.</summary>
    public const string EventShopButton = "Event Shop";

    private const float ReferenceHeight = 960;

    public static float PanelTop => ReferenceHeight - SceneHud.BottomBarHeight - Gap - PanelHeight;

    public static void Build(Scene scene)
    {
        new SceneObject("Board Camera").AddComponent<Camera>();
        var space = MergeEngineServices.IsStarted ? MergeEngineServices.CurrentSpace : null;
        if (space is null)
        {
            Log.Warning(nameof(MergeSceneBuilder), "The merge engine is not started: the board is shown empty");
        }

        var isEventBoard = space?.Id == MergeSpaceId.Event;

        var root = new SceneObject("Merge", isUi: true);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = BoardSortingOrder;
        Box(root, "Background", Vector2.Zero, Vector2.One, isEventBoard ? Palette.Sand : Palette.Meadow);
        var fit = ScreenFit.Create(root);
        var area = Node(fit, "Board Area", Vector2.Zero, new Vector2(1, 0));
        area.Rect!.OffsetMin = new Vector2(0, BoardAreaTop(isEventBoard));
        area.Rect.OffsetMax = new Vector2(0, PanelTop - Gap);
        var view = MergeSpaceView.Create(area, space, CellSize);
        if (isEventBoard)
        {
            var tasks = Node(fit, "Event Tasks Area", Vector2.Zero, new Vector2(1, 0));
            tasks.Rect!.OffsetMin = new Vector2(Gap, SceneHud.TopBarHeight + Gap);
            tasks.Rect.OffsetMax = new Vector2(-Gap, SceneHud.TopBarHeight + Gap + EventTasksHeight);
            LocationEventTasksView.Create(tasks);
        }

        var panel = Node(fit, "Panel Area", Vector2.Zero, new Vector2(1, 0));
        panel.Rect!.OffsetMin = new Vector2(Gap, PanelTop);
        panel.Rect.OffsetMax = new Vector2(-Gap, PanelTop + PanelHeight);
        SelectedItemPanel.Create(panel, Vector2.Zero, Vector2.One);
        root.SetActive(true);

        var hud = SceneHud.Create();
        hud.AddSceneButton("Park", 0.02f, 0.22f, "national_park", "UI/Park", SceneName.Main).SceneObject.AddComponent<ObjectId>().SetId(ParkButtonId);
        if (isEventBoard)
        {
            // The event's items stay on its board: no inventory there.
            hud.AddButton(EventShopButton, 0.24f, 0.44f, "shopping_trolley", "UI/Shop", static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.EventShopWindow)));
        }
        else
        {
            hud.AddShopButton(0.24f, 0.44f);
            view.InventoryDropArea = InventoryButton(hud);
        }

        var overlay = new SceneObject("Overlay", isUi: true);
        overlay.AddComponent<Canvas>().SortingOrder = OverlaySortingOrder;
        ConsumeInabilityTooltip.Create(overlay);
        var flights = view.SceneObject.AddComponent<ResourceFlights>();
        flights.View = view;
        flights.Emitter = ResourceProjectilesEmitter.Create(overlay, 44);
    }

    /// <summary>The centre of a board cell on a screen of the given size, in pixels (where a player would touch it).</summary>
    public static Vector2 CellOnScreen(CellPoint cell, int boardWidth, int boardHeight, Vector2 screen, bool isEventBoard = false)
    {
        var pixelsPerUnit = screen.Y / ReferenceHeight;
        var areaTop = BoardAreaTop(isEventBoard);
        var areaBottom = PanelTop - Gap;
        var boardTop = ((areaTop + areaBottom) / 2) - (boardHeight * CellSize / 2);
        var boardLeft = (screen.X / pixelsPerUnit / 2) - (boardWidth * CellSize / 2);
        return new Vector2(boardLeft + ((cell.X + 0.5f) * CellSize), boardTop + ((cell.Y + 0.5f) * CellSize)) * pixelsPerUnit;
    }

    private static float BoardAreaTop(bool isEventBoard) => SceneHud.TopBarHeight + Gap + (isEventBoard ? EventTasksHeight + Gap : 0);

    private static InventoryDropArea InventoryButton(SceneHud hud)
    {
        var button = hud.AddButton(
            "Inventory", 0.78f, 0.98f, "school_satchel", "UI/Inventory",
            static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.InventoryWindow)));
        var node = button.SceneObject;
        var area = node.AddComponent<InventoryDropArea>();
        area.Background = node.GetComponent<Image>();
        var badge = Box(node, "Count", new Vector2(1, 0), new Vector2(1, 0), Palette.Slate.WithAlpha(0.9f));
        badge.Rect!.OffsetMin = new Vector2(-46, 2);
        badge.Rect.OffsetMax = new Vector2(-2, 26);
        var counter = badge.AddComponent<MergeHudInventoryCounter>();
        counter.CountText = Label(badge, "Text", Vector2.Zero, Vector2.One, string.Empty, 16, Color.White, TextAlignment.Center);
        counter.Refresh();
        return area;
    }
}
