/*
 * Draws the inventory as a grid of square buttons and rebuilds that grid from scratch after each
 * change it handles. Refresh is the centre: Setup, the clear cheat, a successful placement and a
 * successful slot purchase all end there. It reads the inventory, destroys the old nodes and wires
 * new ones to Place or BuySlot. No slot state is kept between rebuilds beyond the list of nodes to
 * destroy.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The inventory's slots. A tap on a stored item puts it on the board's free cell nearest the centre, and its
/// picture flies there from the slot; the last button buys one more slot while there are slots to buy.
/// </summary>
public sealed class InventoryWindow : Window<WindowSetup.Empty>
{
    private const int Columns = 4;
    private const float Gap = 12;
    private static readonly Color SlotColor = Palette.Slot;
    private static readonly Color BuyColor = Palette.Go;

    /// <summary>
    /// Nodes made by the latest Refresh, which the next one destroys; don't hold on to them across
    /// a rebuild.
    /// </summary>
    private readonly List<SceneObject> _slots = new();
    private readonly DisposableBag _subscriptions = new();

    public SceneObject? Grid { get; set; }

    public Text? CountText { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The slot buttons in slot order, then the buy button when a slot can be bought.</summary>
    public IReadOnlyList<SceneObject> Slots => _slots;

    public override void Setup(WindowSetup.Empty setup) => Refresh();

    /// <summary>
    /// Clears the old slots first, so without a grid or an inventory the window is left with no
    /// slots and its count text unchanged.
    /// </summary>
    public void Refresh()
    {
        foreach (var slot in _slots)
        {
            Destroy(slot);
        }

        _slots.Clear();
        if (Grid is not { } grid || MergeEngineServices.Inventory is not { } inventory)
        {
            return;
        }

        var items = inventory.ItemProfiles;
        var price = inventory.GetNextSlotBuyPrice();
        // A negative price means there is no slot to buy. A price of zero still adds the buy
        // button.
        var count = items.Count + (price >= 0 ? 1 : 0);
        // Division rounded up: 9 slots and the buy button make 10, and (10 + 3) / 4 gives 3 rows.
        // The minimum of 1 keeps the height division below from dividing by zero.
        var rows = Math.Max(1, (count + Columns - 1) / Columns);
        var area = grid.Rect!.SizeDelta;
        // Slots are square, so the tighter direction decides. In the template's 420 by 324 grid
        // the width allows (420 - 36) / 4 = 96; three rows allow 100, so 96 wins, but four rows
        // allow only 72.
        var size = Math.Min((area.X - (Gap * (Columns - 1))) / Columns, (area.Y - (Gap * (rows - 1))) / rows);
        for (var i = 0; i < count; i++)
        {
            var node = Box(grid, "Slot " + i, Vector2.Zero, Vector2.Zero, i < items.Count ? SlotColor : BuyColor);
            // Fills row by row: slot 5 is column 1 of row 1, so at size 96 it starts at (108,
            // 108).
            node.Rect!.OffsetMin = new Vector2((i % Columns) * (size + Gap), (i / Columns) * (size + Gap));
            node.Rect.OffsetMax = node.Rect.OffsetMin + new Vector2(size);
            var button = node.AddComponent<Button>();
            if (i < items.Count)
            {
                FillSlot(node, button, items[i]);
            }
            else
            {
                FillBuyButton(node, button, price);
            }

            _slots.Add(node);
        }

        if (CountText is { } text)
        {
            text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", inventory.OccupiedSlots, inventory.InventorySize);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<InventoryWindow>();
            };
        }

        // A cheat emptied the inventory: the slots show it at once.
        EventsController.Subscribe<CheatEvents.ClearInventoryCheatEvent>(this, _ => Refresh(), _subscriptions);
    }

    protected override void OnDestroyed()
    {
        // Ends the cheat subscription, so a later cheat can't call Refresh on a destroyed window.
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// Hides the imported UiParts helper of the same name. The image doesn't take raycasts, so a
    /// tap on it reaches the slot's button.
    /// </summary>
    private static Image Picture(SceneObject slot, Sprite? sprite)
    {
        var image = Node(slot, "Picture", new Vector2(0.1f), new Vector2(0.9f)).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A null item leaves a plain slot whose button has no click handler.
    /// </summary>
    private void FillSlot(SceneObject node, Button button, ItemProfile? item)
    {
        if (item is null)
        {
            return;
        }

        Picture(node, ItemSpriteAtlas.Instance.Get(ItemInfo.Get(item.Id)));
        MergeChainInfoButton.Attach(node, ItemInfo.Get(item.Id), 28);
        button.Clicked += () => Place(node, item);
    }

    private void FillBuyButton(SceneObject node, Button button, int price)
    {
        Label(node, "Plus", new Vector2(0, 0.05f), new Vector2(1, 0.6f), "+", 44, Color.White, TextAlignment.Center);
        // Without an inventory config the price is shown in the Hard resource.
        var resource = MergeEngineServices.Config.GetSingle<InventoryConfig>()?.SlotPriceResource ?? ResourceType.Hard;
        var currency = Node(node, "Currency", new Vector2(0.14f, 0.62f), new Vector2(0.42f, 0.92f)).AddComponent<Image>();
        currency.Sprite = ItemSpriteAtlas.Instance.GetResource(resource);
        currency.RaycastTarget = false;
        Label(node, "Price", new Vector2(0.44f, 0.6f), new Vector2(0.96f, 0.94f), CachedTexts.Count(price), 24, Color.White, TextAlignment.Left);
        button.Clicked += BuySlot;
    }

    /// <summary>
    /// Reads the slot's position before anything else, because Refresh destroys the slot while the
    /// flight still has to start from there. The item's cell is read only after the placement
    /// succeeded. With no board, or when placing fails, the grid stays as it was.
    /// </summary>
    private void Place(SceneObject slot, ItemProfile item)
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var board = MergeEngineServices.MainSpace;
        var from = UiRects.CanvasRect(slot).Center;
        if (board is null || !board.PlaceFromInventory(item))
        {
            return;
        }

        (board.View as MergeSpaceView)?.FlyIn(item.Cell, from);
        Refresh();
    }

    /// <summary>
    /// The bought event fires only after a successful purchase. Refresh then shows the new slot and
    /// asks for the next price, or drops the buy button when there is none.
    /// </summary>
    private void BuySlot()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (MergeEngineServices.Inventory?.TryBuyNextSlot() == true)
        {
            EventsController.Fire(default(InventorySlotBoughtEvent));
            Refresh();
        }
    }
}
