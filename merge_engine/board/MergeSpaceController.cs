using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools;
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
    private readonly MergeItemPool _pool = new();
    private readonly Dictionary<ItemInfo, int> _pairSearch = new(ReferenceEqualityComparer.Instance);
    private readonly MergeSpaceProfile _profile;
    private readonly MergeSpaceConfig _config;
    private readonly bool _shuffleLayout;
    private readonly DisposableBag _subscriptions = new();
    private readonly TickDelegate _tick;
    private bool _started;
    private bool _isFull;
    private bool _inStupor;

    public MergeSpaceController(MergeSpaceId spaceId)
        : this(FindConfig(spaceId))
    {
    }

    /// <param name="config">The board's size and first layout.</param>
    /// <param name="shuffleLayout">The first layout's items take its cells in a random order (an event's board).</param>
    public MergeSpaceController(MergeSpaceConfig config, bool shuffleLayout = false)
    {
        Id = config.SpaceId;
        _config = config;
        _shuffleLayout = shuffleLayout;
        Width = Math.Max(1, _config.Width);
        Height = Math.Max(1, _config.Height);
        _cells = new MergeItem?[Width * Height];
        _profile = MergeEngineServices.Items.GetSpace(Id);
        Bubbles = new BubblesController(this);
        _tick = Tick;
    }

    public MergeSpaceId Id { get; }

    public MergeSpaceConfig Config => _config;

    /// <summary>Between <see cref="Start"/> and <see cref="Shutdown"/>: the board plays.</summary>
    public bool IsStarted => _started;

    public int Width { get; }

    public int Height { get; }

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
    /// <summary>Builds the board from its saved field (or the first layout), charges it with the time away and starts its tick.</summary>
    public void Start(double timeAway = 0)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        LoadField();
        EventsController.Subscribe<ItemsRemovedFromFieldEvent>(this, OnItemsRemovedFromField, _subscriptions);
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

        // The view stays until its scene goes; it takes no more touches and shows no selection.
        DeselectCell();
        _started = false;
        _subscriptions.Dispose();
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
}
