using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.ContentLocks;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The park's own buttons along the bottom of the screen, in the place the game's HUD takes: the way to the board,
/// and the inventory and the shop, each shown only once its content is unlocked.
/// </summary>
public sealed class ParkButtons : Component
{
    public const int CanvasOrder = -40;
    public const string BoardButtonId = "board_button";

    private static readonly Color Dark = Color.FromHex("#1F4A37");

    public Button? BoardButton { get; private set; }

    public Button? InventoryButton { get; private set; }

    public Button? ShopButton { get; private set; }

    public static ParkButtons Create()
    {
        var texts = LiveOpsService.Current;
        var root = new SceneObject("Park Buttons", isUi: true);
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var buttons = root.AddComponent<ParkButtons>();
        var bar = Node(root, "Bar", new Vector2(0, 0.885f), new Vector2(1, 0.985f));

        buttons.InventoryButton = Locked(bar, "Inventory", new Vector2(0.03f, 0), texts.Localize("UI/Inventory"), ContentId.Inventory, WindowName.InventoryWindow);
        buttons.ShopButton = Locked(bar, "Shop", new Vector2(0.71f, 0), texts.Localize("UI/Shop"), ContentId.Shop, WindowName.ShopWindow);

        buttons.BoardButton = TextButton(bar, "Board", new Vector2(0.34f, 0), new Vector2(0.66f, 1), Color.FromHex("#E0893A"), texts.Localize("UI/Merge"), 34);
        buttons.BoardButton.SceneObject.AddComponent<ObjectId>().SetId(BoardButtonId);
        buttons.BoardButton.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            MergeEngineServices.ScenesChanger?.LoadScene(SceneName.Merge);
        };
        return buttons;
    }

    private static Button Locked(SceneObject bar, string name, Vector2 from, string label, ContentId content, WindowName window)
    {
        // The lock stays on a holder that is always active; the button under it shows only while the content is unlocked.
        var holder = Node(bar, name + " Lock", from, from + new Vector2(0.26f, 1));
        var button = TextButton(holder, name, Vector2.Zero, Vector2.One, Dark, label, 28);
        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            EventsController.Fire(new UiEvents.OpenWindowEvent(window));
        };

        holder.SetActive(false);
        var contentLock = holder.AddComponent<ContentLock>();
        contentLock.content = content;
        contentLock.lockedObject = button.SceneObject;
        holder.SetActive(true);
        return button;
    }
}
