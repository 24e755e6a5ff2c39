/*
 * Keeps the board's grid and finds a free cell by walking outwards in square rings. Cells sit row
 * by row in one array and a second list holds the items standing on them, so free space is the
 * difference of the two sizes. Place and Unplace change both together, along with the tick list,
 * the speed-up list and the available counts. They leave the saved field alone: callers bring it
 * up to date first, because the count reports sent from here may lead to reads of it.
 */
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

// The cell grid: what stands where, and the search for a free cell.
public sealed partial class MergeSpaceController
{
    /// <summary>The cell free-cell searches start from for items that come from outside (inventory, queue).</summary>
    public CellPoint Center => new(Width / 2, Height / 2);

    public int FreeCellsCount => _cells.Length - _items.Count;

    public bool IsFull => FreeCellsCount == 0;

    public bool IsInside(CellPoint cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    /// <summary>
    /// The bounds check must come first: with a width of 5, (5, 0) would give index 5, which is the
    /// cell (0, 1).
    /// </summary>
    public MergeItem? GetItem(CellPoint cell) => IsInside(cell) ? _cells[(cell.Y * Width) + cell.X] : null;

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

        // A start outside the board is pulled to the nearest edge cell, so the search works from
        // any point.
        var sx = Math.Clamp(start.X, 0, Width - 1);
        var sy = Math.Clamp(start.Y, 0, Height - 1);
        // The farthest edge sets the last ring: with a width of 7 and sx = 2 the columns need
        // max(2, 4) = 4 rings, and the rows are measured likewise.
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
            // The top side owns both its corners, so the right and left sides start one row lower.
            // The right side then takes the bottom-right corner and the bottom side the
            // bottom-left one, so no cell is tested twice.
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
    /// A miss sets the cell to None, so a search without a hit does not hand out the last cell it
    /// tried.
    /// </summary>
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

    /// <summary>
    /// Overwrites the cell without looking: item.Cell must already be set, inside the board and
    /// free.
    /// </summary>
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

        // Modified items are not counted here; MakeOrdinary adds one when such an item becomes
        // ordinary.
        if (item.ModifierType == ItemModifierType.None)
        {
            CountAvailable(item.Info, +1);
        }
    }

    /// <summary>
    /// Undoes Place. The modifier must not have changed to or from None in between without a
    /// matching CountAvailable, or the count ends up off by one.
    /// </summary>
    private void Unplace(MergeItem item)
    {
        var cell = item.Cell;
        var index = (cell.Y * Width) + cell.X;
        // The cell is emptied only if this item still holds it, so another item standing there
        // stays.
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

    /// <summary>
    /// The target must be inside and empty, which ResolveDrop checks. The number of items stays the
    /// same, so no fullness update is needed.
    /// </summary>
    private void MoveItem(MergeItem item, CellPoint to)
    {
        var from = item.Cell;
        _cells[(from.Y * Width) + from.X] = null;
        item.Cell = to;
        _cells[(to.Y * Width) + to.X] = item;
        View?.MoveItem(item, from);
    }
}
