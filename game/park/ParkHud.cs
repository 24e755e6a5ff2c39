using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.ContentLocks;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Hud;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// The HUD over the park: the way to the board (registered for the cutscenes that point at it), the inventory and
/// the shop, each shown only once its content is unlocked, the area in view and the decorations panel.
/// </summary>
public sealed class ParkHud : Component
{
    public const string BoardButtonId = "board_button";

    public SceneHud Hud { get; private set; } = null!;

    public Button BoardButton { get; private set; } = null!;

    public Button InventoryButton { get; private set; } = null!;

    public Button ShopButton { get; private set; } = null!;

    public LocationInfo LocationInfo { get; private set; } = null!;

    /// <summary>The decoration panel, on a canvas of its own: it stays while the HUD hides for the panel.</summary>
    public ReplaceDecorationPanelController DecorationsPanel { get; private set; } = null!;

    public static ParkHud Create()
    {
        var hud = SceneHud.Create();
        var park = hud.SceneObject.AddComponent<ParkHud>();
        park.Hud = hud;
        park.BoardButton = hud.AddSceneButton("Board", 0.78f, 0.98f, "jigsaw", "UI/Merge", SceneName.Merge);
        park.BoardButton.SceneObject.AddComponent<ObjectId>().SetId(BoardButtonId);
        park.InventoryButton = Locked(hud, "Inventory", 0.02f, "school_satchel", "UI/Inventory", ContentId.Inventory, WindowName.InventoryWindow);
        park.ShopButton = hud.AddShopButton(0.24f, 0.44f);
        park.LocationInfo = LocationInfo.Create(hud);
        park.DecorationsPanel = ReplaceDecorationPanelController.Create(PanelCanvas(), hud);
        return park;
    }

    private static SceneObject PanelCanvas()
    {
        var root = new SceneObject("Decorations Panel Canvas", isUi: true);
        root.AddComponent<Canvas>().SortingOrder = SceneHud.SortingOrder;
        return ScreenFit.Create(root, edge: 1f);
    }

    private static Button Locked(SceneHud hud, string name, float left, string icon, string caption, ContentId content, WindowName window)
    {
        var button = hud.AddButton(name, left, left + 0.2f, icon, caption, () => EventsController.Fire(new UiEvents.OpenWindowEvent(window)));

        // The lock sits on the bar, which stays active; the button shows only while the content is unlocked.
        var contentLock = hud.BottomBar.AddComponent<ContentLock>();
        contentLock.content = content;
        contentLock.lockedObject = button.SceneObject;
        contentLock.Refresh();
        return button;
    }
}
