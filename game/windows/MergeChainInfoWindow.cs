/*
 * Shows one item's whole merge chain as a grid of level cells. Setup stores the item, writes the
 * texts and calls Fill, which rebuilds the cells from scratch, so the same window can be set up
 * again for another item. Whether a level is revealed is read from the discovery service at that
 * moment and is not updated while the window stays open.
 */
using System.Globalization;
using System.Numerics;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Merge;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The levels of an item's merge chain in order: the levels the player has discovered show their picture, the
/// others a question mark; the item's own level stands out.
/// </summary>
public sealed class MergeChainInfoWindow : Window<MergeChainInfoWindowSetup>
{
    public const int Columns = 4;

    private static readonly Color CellColor = Palette.Card;
    private static readonly Color OwnColor = Palette.Honey;
    private static readonly Color Dark = Palette.Ink;

    private readonly List<SceneObject> _cells = new();

    public Text? TitleText { get; set; }

    public Text? LevelText { get; set; }

    public SceneObject? Grid { get; set; }

    public Button? CloseButton { get; set; }

    public ItemInfo? Item { get; private set; }

    /// <summary>The level cells in level order.</summary>
    public IReadOnlyList<SceneObject> Cells => _cells;

    /// <summary>Whether the cell of a level shows the item (discovered) or a question mark.</summary>
    public static bool IsShown(SceneObject cell) => cell.FindChild("Picture") is not null;

    public override void Setup(MergeChainInfoWindowSetup setup)
    {
        Item = setup.Item;
        if (TitleText is not null)
        {
            TitleText.Value = ItemTexts.Name(setup.Item);
        }

        if (LevelText is not null)
        {
            LevelText.Value = ItemTexts.Level(setup.Item);
        }

        Fill(setup.Item);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<MergeChainInfoWindow>();
            };
        }
    }

    private void Fill(ItemInfo item)
    {
        // Emptied before the grid check, so without a grid Cells is empty and holds nothing from
        // an earlier item.
        _cells.Clear();
        if (Grid is not { } grid)
        {
            return;
        }

        Clear(grid);
        var chain = item.Chain;
        var count = chain.MaxLevel;
        // Rounds up to whole rows: 9 levels give (9 + 3) / 4 = 3. An empty chain still counts as
        // one row, though the loop then adds no cell.
        var rows = Math.Max(1, (count + Columns - 1) / Columns);
        var discovery = MergeEngineServices.Discovery;
        for (var level = 1; level <= count; level++)
        {
            var index = level - 1;
            // Cells fill row by row. Level 6 in three rows has index 5, so column 1, row 1, and
            // starts at (0.25, 0.33). Dividing by at least 3 keeps the cells of a short chain from
            // stretching over the full height.
            var min = new Vector2((float)(index % Columns) / Columns, (float)(index / Columns) / Math.Max(rows, 3));
            var max = min + new Vector2(1f / Columns, 1f / Math.Max(rows, 3));
            var cell = Box(grid, "Level " + level, min, max, level == item.Level ? OwnColor : CellColor);
            cell.Rect!.OffsetMin = new Vector2(5);
            cell.Rect.OffsetMax = new Vector2(-5);
            var info = ItemInfo.Get(chain.GetItem(level));
            // The item's own level counts as discovered even when the discovery service is absent
            // or does not list it; a level without item info stays unknown.
            var discovered = info is not null && (level == item.Level || discovery?.IsDiscovered(info.Id) == true);
            // The node's name carries state: IsShown looks for a child called "Picture", so
            // renaming it here breaks that check.
            var picture = Node(cell, discovered ? "Picture" : "Unknown", new Vector2(0.15f, 0.06f), new Vector2(0.85f, 0.72f)).AddComponent<Image>();
            picture.Sprite = discovered ? ItemSpriteAtlas.Instance.Get(info!) : ItemSpriteAtlas.Instance.GetIcon("grey_question");
            picture.RaycastTarget = false;
            Label(cell, "Level", new Vector2(0, 0.72f), new Vector2(1, 0.98f), level.ToString(CultureInfo.InvariantCulture), 20, Dark, TextAlignment.Center);
            _cells.Add(cell);
        }
    }
}
