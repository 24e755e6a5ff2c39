using GameEngine;

namespace Dravo.MergeEngine;

/// <summary>
/// What the board controller asks of the board's presentation. The controller owns selection and its events;
/// these calls only show what happened.
/// </summary>
public interface IMergeSpaceView
{
    /// <summary>Shows a new item at its cell, flying from <paramref name="from"/>; replaces any picture at that cell.</summary>
    void SpawnItem(CellPoint from, MergeItem item);

    /// <summary>Marks the item at the cell as just taken out of the inventory.</summary>
    void HighlightInventoryItem(CellPoint cell);

    /// <summary>Plays the effect of <paramref name="item"/> being used on the item at <paramref name="cell"/>.</summary>
    void ConsumeItem(CellPoint cell, MergeItem item);

    /// <summary>Shows the cell selector on the cell.</summary>
    void SelectCell(CellPoint cell);

    /// <summary>Hides the cell selector.</summary>
    void DeselectCell();

    /// <summary>Flies the dragged item back to its own cell.</summary>
    void MoveCurrentItemBack();

    /// <summary>Plays a merge: the pictures at both cells go, <paramref name="result"/> appears at <paramref name="to"/>.</summary>
    void MergeItems(CellPoint from, CellPoint to, MergeItem result);

    /// <summary>Moves an item's picture from its old cell to the one it now stands on.</summary>
    void MoveItem(MergeItem item, CellPoint from);

    /// <summary>Takes an item's picture off the board, with the effect the kind of removal asks for.</summary>
    void RemoveItem(MergeItem item, ItemRemovalKind kind);

    /// <summary>Draws an item again after its modifier or state changed (revealed, popped, booster running).</summary>
    void RefreshItem(MergeItem item);

    /// <summary>The transform of the item's picture at a cell, for tooltips; null when none is shown.</summary>
    Transform? GetItemAnchor(CellPoint cell);
}
