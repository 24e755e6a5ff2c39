using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools.Log;
using Dravo.Tools.Time;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// The runtime controller of one board: its items by cell, selection, drops (move, merge, consume), spawning,
/// the inventory and the real-time tick of its generators and bubbles. Every change goes to the board's saved
/// field at once. The board lives for the whole run; a view attaches while the board scene is shown.
/// </summary>
public sealed partial class MergeSpaceController
{
    private readonly MergeItem?[] _cells;
    private readonly List<MergeItem> _items = new();
    private readonly List<MergeItem> _ticking = new();
    private readonly List<MergeItem> _tickCopy = new();
    private readonly List<SpeedUpCooldownFeature> _speedUps = new();
    // Keyed by the definition object: one per configured item, so no text hashing on the hot path.
    private readonly Dictionary<ItemInfo, int> _availableCounts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ItemInfo, int> _pairSearch = new(ReferenceEqualityComparer.Instance);
    private readonly MergeItemPool _pool = new();
    private readonly MergeSpaceProfile _profile;
    private readonly MergeSpaceConfig _config;
    private readonly Action<ItemsRemovedFromFieldEvent> _onItemsRemoved;
    private readonly TickDelegate _tick;
    private bool _started;
    private bool _isFull;
    private bool _inStupor;

    public MergeSpaceController(MergeSpaceId spaceId)
    {
        Id = spaceId;
        _config = FindConfig(spaceId);
        Width = Math.Max(1, _config.Width);
        Height = Math.Max(1, _config.Height);
        _cells = new MergeItem?[Width * Height];
        _profile = MergeEngineServices.Items.GetSpace(spaceId);
        Bubbles = new BubblesController(this);
        _onItemsRemoved = OnItemsRemovedFromField;
        _tick = Tick;
    }

    public MergeSpaceId Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The cell free-cell searches start from for items that come from outside (inventory, queue).</summary>
    public CellPoint Center => new(Width / 2, Height / 2);

    public IReadOnlyList<MergeItem> Items => _items;

    public BubblesController Bubbles { get; }

    public IMergeSpaceView? View { get; private set; }

    public CellPoint SelectedCell { get; private set; } = CellPoint.None;

    public CellPoint PressedCell { get; private set; } = CellPoint.None;

    /// <summary>The item being dragged, cleared when it merges or its drop ends.</summary>
    public MergeItem? CurrentItem { get; private set; }

    /// <summary>A consume waits for the player's confirmation; no other drop is taken meanwhile.</summary>
    public bool IsDropPending { get; private set; }

    /// <summary>How fast generators recharge now (speed-up boosters).</summary>
    public float CooldownSpeed { get; private set; } = 1f;

    public int FreeCellsCount => _cells.Length - _items.Count;

    public bool IsFull => FreeCellsCount == 0;

    public bool IsInside(CellPoint cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    public MergeItem? GetItem(CellPoint cell) => IsInside(cell) ? _cells[(cell.Y * Width) + cell.X] : null;

    /// <summary>Builds the board from its saved field (or the first layout), charges it with the time away and starts its tick.</summary>
    public void Start(double timeAway = 0)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        LoadField();
        EventsController.Subscribe(this, _onItemsRemoved);
        RealTimeTicker.AddListener(_tick);
        _isFull = IsFull;
        if (timeAway > 0)
        {
            Tick((float)Math.Min(timeAway, float.MaxValue));
        }
    }

    public void Shutdown()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        EventsController.Unsubscribe(_onItemsRemoved);
        RealTimeTicker.RemoveListener(_tick);
        View = null;
    }

    /// <summary>A board view starts showing this board; its selection starts empty.</summary>
    public void AttachView(IMergeSpaceView view)
    {
        View = view;
        CurrentItem = null;
        DeselectCell();
        EventsController.Fire(new MergeSpaceCreatedEvent(this));
    }

    public void DetachView(IMergeSpaceView view)
    {
        if (View == view)
        {
            View = null;
            if (IsDropPending)
            {
                CancelPendingDrop();
            }
        }
    }

    /// <summary>
    /// The nearest free cell to <paramref name="start"/>: ring by ring outwards, each ring from its top-left corner
    /// clockwise. False when the board is full.
    /// </summary>
    public bool FindFreeCell(CellPoint start, out CellPoint cell)
    {
        cell = CellPoint.None;
        if (_items.Count >= _cells.Length)
        {
            return false;
        }

        var sx = Math.Clamp(start.X, 0, Width - 1);
        var sy = Math.Clamp(start.Y, 0, Height - 1);
        var maxRing = Math.Max(Math.Max(sx, Width - 1 - sx), Math.Max(sy, Height - 1 - sy));
        for (var ring = 0; ring <= maxRing; ring++)
        {
            if (ring == 0)
            {
                if (_cells[(sy * Width) + sx] == null)
                {
                    cell = new CellPoint(sx, sy);
                    return true;
                }

                continue;
            }

            // The ring's four sides, clipped to the board.
            var top = sy - ring;
            var bottom = sy + ring;
            var left = sx - ring;
            var right = sx + ring;
            var x0 = Math.Max(left, 0);
            var x1 = Math.Min(right, Width - 1);
            var y0 = Math.Max(top + 1, 0);
            var y1 = Math.Min(bottom, Height - 1);
            if (top >= 0)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if (IsFreeAt(x, top, out cell))
                    {
                        return true;
                    }
                }
            }

            if (right < Width)
            {
                for (var y = y0; y <= y1; y++)
                {
                    if (IsFreeAt(right, y, out cell))
                    {
                        return true;
                    }
                }
            }

            if (bottom < Height)
            {
                for (var x = Math.Min(right - 1, Width - 1); x >= x0; x--)
                {
                    if (IsFreeAt(x, bottom, out cell))
                    {
                        return true;
                    }
                }
            }

            if (left >= 0)
            {
                for (var y = Math.Min(bottom - 1, Height - 1); y >= y0; y--)
                {
                    if (IsFreeAt(left, y, out cell))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Puts a new item at <paramref name="to"/>, replacing whatever stands there (on the board, in the saved field
    /// and in the view), shows it flying from <paramref name="from"/> and fires <see cref="ItemCreatedEvent"/> last.
    /// </summary>
    public MergeItem? SpawnItem(MergeChainLevel itemId, ItemModifierType modifier, CellPoint from, CellPoint to)
    {
        var info = ItemInfo.Get(itemId);
        if (info == null || !IsInside(to))
        {
            Log.Error(this, $"Cannot spawn {itemId} at {to}: {(info == null ? "no such item" : "outside the board")}");
            return null;
        }

        if (GetItem(to) is { } old)
        {
            RemoveItem(old, ItemRemovalKind.Replaced);
        }

        var item = NewItem(info, modifier, to);
        _profile.Items.Add(item.Profile);
        Place(item);
        item.Features.Tick(0);
        if (modifier == ItemModifierType.InBubble)
        {
            Bubbles.Register(item);
        }

        View?.SpawnItem(from, item);
        AfterFieldChanged();
        EventsController.Fire(new ItemCreatedEvent(item, modifier));
        return item;
    }

    /// <summary>Takes an item off the board and the saved field; the view takes its picture away. Fires no event.</summary>
    public void RemoveItem(MergeItem item) => RemoveItem(item, ItemRemovalKind.Removed);

    /// <summary>Whether <paramref name="dragged"/> may be merged into <paramref name="target"/>; a refusal gives the reason to show.</summary>
    public bool CanMerge(MergeItem dragged, MergeItem target, out ConsumeInabilityType reason)
    {
        reason = ConsumeInabilityType.None;
        if (dragged == target || dragged.Info != target.Info || dragged.ModifierType != ItemModifierType.None)
        {
            return false;
        }

        if (!target.Modifier.CanBeMergeTarget)
        {
            reason = ConsumeInabilityType.TargetLocked;
            return false;
        }

        if (target.IsBusy || dragged.IsBusy)
        {
            reason = ConsumeInabilityType.TargetBusy;
            return false;
        }

        if (target.Info.NextLevel == null)
        {
            reason = ConsumeInabilityType.MaxLevel;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Merges <paramref name="dragged"/> into <paramref name="target"/>: the next level appears at the target's cell.
    /// Refused (null, nothing changed) when the items cannot merge, at the chain's last level too.
    /// </summary>
    public MergeItem? MergeItems(MergeItem dragged, MergeItem target)
    {
        if (!CanMerge(dragged, target, out var reason))
        {
            Log.Warning(this, $"Merge of {dragged} into {target} refused: {reason}");
            return null;
        }

        var draggedCell = dragged.Cell;
        var targetCell = target.Cell;
        var next = target.Info.NextLevel!;
        var targetModifier = target.ModifierType;
        var targetId = target.Info.Id;

        RemoveItem(target, ItemRemovalKind.Replaced, notifyView: false);
        if (targetModifier == ItemModifierType.InLock)
        {
            EventsController.Fire(default(ModifiedItemMergedEvent));
        }

        if (CurrentItem == dragged)
        {
            CurrentItem = null;
        }

        var result = NewItem(next, ItemModifierType.None, targetCell);
        result.Features.MergeStatesFrom(dragged, target);
        result.Features.Tick(0);

        View?.MergeItems(draggedCell, targetCell, result);
        RemoveItem(dragged, ItemRemovalKind.Replaced, notifyView: false);
        _profile.Items.Add(result.Profile);
        Place(result);

        RevealNeighbours(targetCell);
        AfterFieldChanged();
        EventsController.Fire(new ItemsMergedEvent(targetId, targetModifier));
        return result;
    }

    /// <summary>A press on a cell: fires <see cref="ItemSelectedEvent"/> unless the item's modifier cancels presses; the item, or null.</summary>
    public MergeItem? Press(CellPoint cell)
    {
        var item = GetItem(cell);
        if (item == null || item.Modifier.CancelsPress)
        {
            return null;
        }

        PressedCell = cell;
        EventsController.Fire(new ItemSelectedEvent(item));
        return item;
    }

    /// <summary>A press that ended without a drag: the cell becomes the selection and the item's features are activated.</summary>
    public bool Tap(CellPoint cell)
    {
        var item = GetItem(cell);
        if (item == null || item.Modifier.CancelsPress)
        {
            return false;
        }

        SelectedCell = cell;
        View?.SelectCell(cell);
        return item.ModifierType == ItemModifierType.None && !item.IsBusy && item.Features.Activate();
    }

    /// <summary>Selects the item at a cell (<see cref="ItemSelectedEvent"/>), or clears the selection when the cell is empty.</summary>
    public void SelectCell(CellPoint cell)
    {
        var item = GetItem(cell);
        if (item == null)
        {
            DeselectCell();
            return;
        }

        SelectedCell = cell;
        View?.SelectCell(cell);
        EventsController.Fire(new ItemSelectedEvent(item));
    }

    /// <summary>Clears the selection; <see cref="ItemDeselectedEvent"/> is fired always, also when nothing was selected.</summary>
    public void DeselectCell()
    {
        SelectedCell = CellPoint.None;
        PressedCell = CellPoint.None;
        View?.DeselectCell();
        EventsController.Fire(default(ItemDeselectedEvent));
    }

    /// <summary>A drag starts on a cell; false when the item there cannot be dragged.</summary>
    public bool BeginDrag(CellPoint cell)
    {
        var item = GetItem(cell);
        if (item == null || !item.CanBeDragged || IsDropPending)
        {
            return false;
        }

        CurrentItem = item;
        return true;
    }

    /// <summary>
    /// Resolves the drop of the item at <paramref name="from"/> on <paramref name="to"/>: a move to an empty cell, a
    /// merge with an equal item, a consume by a feature (absorption by the target first, then transference of the
    /// dragged item's features), or a refusal that flies the item back and may show the reason's tooltip.
    /// </summary>
    public DropResult ResolveDrop(CellPoint from, CellPoint to)
    {
        var dragged = GetItem(from);
        if (dragged == null || !dragged.CanBeDragged || IsDropPending)
        {
            return DropResult.Refused(ConsumeInabilityType.None);
        }

        CurrentItem = dragged;
        if (from == to || !IsInside(to))
        {
            return RefuseDrop(dragged, ConsumeInabilityType.None, to);
        }

        var target = GetItem(to);
        if (target == null)
        {
            MoveItem(dragged, to);
            CurrentItem = null;
            SelectCell(to);
            return new DropResult(DropOutcome.Moved, ConsumeInabilityType.None, dragged);
        }

        if (dragged.Info == target.Info)
        {
            if (!CanMerge(dragged, target, out var mergeReason))
            {
                return RefuseDrop(dragged, mergeReason, to);
            }

            var merged = MergeItems(dragged, target)!;
            SelectCell(merged.Cell);
            return new DropResult(DropOutcome.Merged, ConsumeInabilityType.None, merged);
        }

        return Consume(dragged, target);
    }

    /// <summary>The confirmation window applied the pending consume.</summary>
    public void ClearPendingDrop()
    {
        if (!IsDropPending)
        {
            return;
        }

        IsDropPending = false;
        CurrentItem = null;
    }

    /// <summary>The confirmation window was cancelled: nothing was applied, the dragged item flies back.</summary>
    public void CancelPendingDrop()
    {
        if (!IsDropPending)
        {
            return;
        }

        IsDropPending = false;
        View?.MoveCurrentItemBack();
        CurrentItem = null;
    }

    /// <summary>Whether an item may go to the inventory, and why not.</summary>
    public bool CanPutToInventory(MergeItem item, out InventoryUnableToPutReason reason)
    {
        reason = item.ModifierType switch
        {
            ItemModifierType.InBox or ItemModifierType.InLock => InventoryUnableToPutReason.UnmovableModifier,
            ItemModifierType.None => InventoryUnableToPutReason.None,
            _ => InventoryUnableToPutReason.Restricted,
        };
        if (reason == InventoryUnableToPutReason.None && item.Features.Get<SpeedUpCooldownFeature>() is { IsActivated: true })
        {
            reason = InventoryUnableToPutReason.Restricted;
        }

        if (reason == InventoryUnableToPutReason.None && (item.IsBusy || !item.IsOnBoard))
        {
            reason = InventoryUnableToPutReason.Restricted;
        }

        if (reason == InventoryUnableToPutReason.None && !MergeEngineServices.Inventory.CanAddItem())
        {
            reason = InventoryUnableToPutReason.InventoryFull;
        }

        return reason == InventoryUnableToPutReason.None;
    }

    /// <summary>Stores an item dropped on the inventory area, then fires <see cref="ItemPutToInventoryEvent"/> and clears the selection.</summary>
    public bool TryPutToInventory(MergeItem item)
    {
        if (!CanPutToInventory(item, out var reason))
        {
            EventsController.Fire(new InventoryPutFailedEvent(reason));
            View?.MoveCurrentItemBack();
            return false;
        }

        if (!MergeEngineServices.Inventory.TryAddItem(item.Profile))
        {
            View?.MoveCurrentItemBack();
            return false;
        }

        if (CurrentItem == item)
        {
            CurrentItem = null;
        }

        RemoveItem(item, ItemRemovalKind.ToInventory);
        EventsController.Fire(default(ItemPutToInventoryEvent));
        DeselectCell();
        return true;
    }

    /// <summary>Puts an inventory item on the free cell nearest the centre, then fires <see cref="InventoryItemRemovedEvent"/>.</summary>
    public bool PlaceFromInventory(ItemProfile saved)
    {
        var inventory = MergeEngineServices.Inventory;
        var info = ItemInfo.Get(saved.Id);
        if (info == null || !inventory.Profile.Inventory.Contains(saved))
        {
            Log.Error(this, $"Cannot place {saved.Id} from the inventory: {(info == null ? "no such item" : "not in the inventory")}");
            return false;
        }

        if (!FindFreeCell(Center, out var cell))
        {
            EventsController.Fire(default(InventoryItemPlaceFailedEvent));
            return false;
        }

        saved.Cell = cell;
        saved.Modifier = ItemModifierType.None;
        var item = CreateItem(info, saved, isNew: false, discover: true);
        inventory.RemoveItem(saved);
        _profile.Items.Add(saved);
        Place(item);
        View?.SpawnItem(cell, item);
        View?.HighlightInventoryItem(cell);
        AfterFieldChanged();
        EventsController.Fire(default(InventoryItemRemovedEvent));
        return true;
    }

    /// <summary>One real-time step: speed-up boosters, bubbles, generators, then one waiting item if a cell is free.</summary>
    public void Tick(float deltaRealTime)
    {
        var speed = 1f;
        for (var i = 0; i < _speedUps.Count; i++)
        {
            speed = Math.Max(speed, _speedUps[i].Multiplier);
        }

        CooldownSpeed = speed;
        Bubbles.Tick(deltaRealTime);

        // A copy: a tick may spawn or remove items.
        _tickCopy.Clear();
        _tickCopy.AddRange(_ticking);
        for (var i = 0; i < _tickCopy.Count; i++)
        {
            var item = _tickCopy[i];
            if (item.IsOnBoard)
            {
                item.Features.Tick(deltaRealTime);
            }
        }

        _tickCopy.Clear();
        if (_profile.Queue.Count > 0)
        {
            PlaceQueuedItem();
        }
    }

    /// <summary>Turns a bubble (or any modified item) into an ordinary one, in the saved field too.</summary>
    internal void MakeOrdinary(MergeItem item)
    {
        var wasAvailable = item.ModifierType == ItemModifierType.None;
        item.Profile.Modifier = ItemModifierType.None;
        item.Profile.BubbleTimeLeft = 0;
        Bubbles.Unregister(item);
        MergeEngineServices.Discovery.DiscoverItem(item.Info.Id, true);
        if (!wasAvailable)
        {
            CountAvailable(item.Info, +1);
        }
    }

    internal void RemoveItem(MergeItem item, ItemRemovalKind kind, bool notifyView = true)
    {
        if (!item.IsOnBoard)
        {
            return;
        }

        // The saved field drops the item first: the count event's handlers read the field.
        _profile.Items.Remove(item.Profile);
        Unplace(item);
        if (CurrentItem == item)
        {
            CurrentItem = null;
        }

        if (notifyView)
        {
            View?.RemoveItem(item, kind);
        }

        _pool.Retire(item, kind);
        AfterFieldChanged();
    }

    private static MergeSpaceConfig FindConfig(MergeSpaceId spaceId)
    {
        foreach (var config in ConfigRegistry.Current.GetAll<MergeSpaceConfig>())
        {
            if (config.SpaceId == spaceId)
            {
                return config;
            }
        }

        Log.Error(typeof(MergeSpaceController), $"No board is configured for space {spaceId}; an empty default board is used");
        return new MergeSpaceConfig { SpaceId = spaceId };
    }

    private bool IsFreeAt(int x, int y, out CellPoint cell)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height && _cells[(y * Width) + x] == null)
        {
            cell = new CellPoint(x, y);
            return true;
        }

        cell = CellPoint.None;
        return false;
    }

    /// <summary>A new item made during play, with a new saved record (both reused from retired ones when possible).</summary>
    private MergeItem NewItem(ItemInfo info, ItemModifierType modifier, CellPoint cell)
    {
        var item = _pool.Take(this, info, modifier, cell);
        item.Features.Build(isNew: true);
        if (modifier != ItemModifierType.InBox)
        {
            MergeEngineServices.Discovery.DiscoverItem(info.Id, modifier == ItemModifierType.None);
        }

        return item;
    }

    private MergeItem CreateItem(ItemInfo info, ItemProfile saved, bool isNew, bool discover)
    {
        saved.Features ??= new List<ItemFeatureStateProfile?>();
        var item = new MergeItem(this, info, saved);
        item.Features.Build(isNew);
        if (discover && saved.Modifier != ItemModifierType.InBox)
        {
            MergeEngineServices.Discovery.DiscoverItem(info.Id, saved.Modifier == ItemModifierType.None);
        }

        return item;
    }

    private void Place(MergeItem item)
    {
        var cell = item.Cell;
        _cells[(cell.Y * Width) + cell.X] = item;
        _items.Add(item);
        item.IsOnBoard = true;
        if (item.Features.NeedsTick)
        {
            _ticking.Add(item);
        }

        if (item.Features.Get<SpeedUpCooldownFeature>() is { } speedUp)
        {
            _speedUps.Add(speedUp);
        }

        if (item.ModifierType == ItemModifierType.None)
        {
            CountAvailable(item.Info, +1);
        }
    }

    private void Unplace(MergeItem item)
    {
        var cell = item.Cell;
        var index = (cell.Y * Width) + cell.X;
        if (IsInside(cell) && _cells[index] == item)
        {
            _cells[index] = null;
        }

        _items.Remove(item);
        _ticking.Remove(item);
        if (item.Features.Get<SpeedUpCooldownFeature>() is { } speedUp)
        {
            _speedUps.Remove(speedUp);
        }

        Bubbles.Unregister(item);
        item.IsOnBoard = false;
        if (item.ModifierType == ItemModifierType.None)
        {
            CountAvailable(item.Info, -1);
        }
    }

    private void MoveItem(MergeItem item, CellPoint to)
    {
        var from = item.Cell;
        _cells[(from.Y * Width) + from.X] = null;
        item.Cell = to;
        _cells[(to.Y * Width) + to.X] = item;
        View?.MoveItem(item, from);
    }

    private DropResult RefuseDrop(MergeItem dragged, ConsumeInabilityType reason, CellPoint target)
    {
        if (reason != ConsumeInabilityType.None)
        {
            EventsController.Fire(new ConsumeInabilityTooltipEvent(reason, View?.GetItemAnchor(IsInside(target) ? target : dragged.Cell)!));
        }

        View?.MoveCurrentItemBack();
        CurrentItem = null;
        SelectCell(dragged.Cell);
        return DropResult.Refused(reason);
    }

    private DropResult Consume(MergeItem dragged, MergeItem target)
    {
        var reason = ConsumeInabilityType.None;
        var acting = FindConsumer(target, dragged, ConsumingType.Absorption, ref reason);
        var other = dragged;
        if (acting == null)
        {
            acting = FindConsumer(dragged, target, ConsumingType.Transference, ref reason);
            other = target;
        }

        if (acting == null)
        {
            return RefuseDrop(dragged, reason, target.Cell);
        }

        var consumingType = acting == target ? ConsumingType.Absorption : ConsumingType.Transference;
        var targetCell = target.Cell;
        View?.ConsumeItem(targetCell, dragged);
        var pending = false;
        var features = acting.Features.ToArray();
        foreach (var feature in features)
        {
            if (!feature.CanConsume(other, consumingType, out _))
            {
                continue;
            }

            feature.Consume(other, out var featurePending);
            pending |= featurePending;
            if (consumingType == ConsumingType.Absorption && !featurePending)
            {
                EventsController.Fire(default(ItemFeaturesChangedEvent));
            }
        }

        if (pending)
        {
            IsDropPending = true;
            return new DropResult(DropOutcome.Pending, ConsumeInabilityType.None, target);
        }

        CurrentItem = null;
        var standing = GetItem(targetCell);
        if (standing != null)
        {
            SelectCell(targetCell);
        }

        return new DropResult(DropOutcome.Consumed, ConsumeInabilityType.None, standing);
    }

    private static MergeItem? FindConsumer(MergeItem acting, MergeItem other, ConsumingType consumingType, ref ConsumeInabilityType reason)
    {
        foreach (var feature in acting.Features)
        {
            if (feature.CanConsume(other, consumingType, out var featureReason))
            {
                return acting;
            }

            if (reason == ConsumeInabilityType.None)
            {
                reason = featureReason;
            }
        }

        return null;
    }

    private void RevealNeighbours(CellPoint cell)
    {
        RevealAt(new CellPoint(cell.X, cell.Y - 1));
        RevealAt(new CellPoint(cell.X + 1, cell.Y));
        RevealAt(new CellPoint(cell.X, cell.Y + 1));
        RevealAt(new CellPoint(cell.X - 1, cell.Y));
    }

    private void RevealAt(CellPoint cell)
    {
        var neighbour = GetItem(cell);
        if (neighbour == null || neighbour.ModifierType is not (ItemModifierType.InBox or ItemModifierType.InBoxFree))
        {
            return;
        }

        if (neighbour.ModifierType == ItemModifierType.InBoxFree)
        {
            MakeOrdinary(neighbour);
        }
        else
        {
            neighbour.Profile.Modifier = ItemModifierType.InLock;
            MergeEngineServices.Discovery.DiscoverItem(neighbour.Info.Id, false);
        }

        View?.RefreshItem(neighbour);
        EventsController.Fire(new ItemCreatedEvent(neighbour, ItemModifierType.None));
    }

    private void OnItemsRemovedFromField(ItemsRemovedFromFieldEvent e)
    {
        if (Id != MergeSpaceId.Main || e.cells == null)
        {
            return;
        }

        foreach (var cell in e.cells)
        {
            if (GetItem(cell) is { } item && !_profile.Items.Contains(item.Profile))
            {
                // The saved record is already gone; only the runtime item and its picture are left to take off.
                RemoveItem(item, ItemRemovalKind.TakenByTask);
            }
        }
    }

    private void PlaceQueuedItem()
    {
        if (!FindFreeCell(Center, out var cell))
        {
            return;
        }

        // Items the content lacks wait in the queue for a start on content that has them.
        var index = _profile.Queue.FindIndex(static queued => ItemInfo.Get(queued) != null);
        if (index < 0)
        {
            return;
        }

        var queued = _profile.Queue[index];
        _profile.Queue.RemoveAt(index);
        EventsController.Fire(default(QueuedItemPlacedEvent));
        SpawnItem(queued, ItemModifierType.None, Center, cell);
    }

    private void CountAvailable(ItemInfo info, int delta)
    {
        var count = Math.Max(0, _availableCounts.GetValueOrDefault(info) + delta);
        _availableCounts[info] = count;
        if (_started && Id == MergeSpaceId.Main)
        {
            MergeEngineServices.Items.ReportAvailableItemsCount(info, count);
        }
    }

    /// <summary>The board's updates after a change of its field: fullness and the stupor check.</summary>
    private void AfterFieldChanged()
    {
        if (!_started)
        {
            return;
        }

        var full = IsFull;
        if (full != _isFull)
        {
            _isFull = full;
            EventsController.Fire(new SpaceIsFullChangedEvent(Id, full));
        }

        var stupor = full && !HasMergeablePair();
        if (stupor && !_inStupor)
        {
            EventsController.Fire(default(SpaceStuporEvent));
        }

        _inStupor = stupor;
    }

    private bool HasMergeablePair()
    {
        _pairSearch.Clear();
        foreach (var item in _items)
        {
            if (item.Info.NextLevel == null || item.Modifier.CancelsPress)
            {
                continue;
            }

            // Flags per kind: 2 for an item that can be dragged, 1 for one that can only be merged into.
            var weight = item.ModifierType == ItemModifierType.None ? 2 : item.Modifier.CanBeMergeTarget ? 1 : 0;
            if (weight == 0)
            {
                continue;
            }

            var seen = _pairSearch.GetValueOrDefault(item.Info);
            if ((seen & 2) != 0 || (seen != 0 && weight == 2))
            {
                _pairSearch.Clear();
                return true;
            }

            _pairSearch[item.Info] = seen | weight;
        }

        _pairSearch.Clear();
        return false;
    }
}
