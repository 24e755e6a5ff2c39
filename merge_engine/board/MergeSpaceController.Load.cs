using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine;

public sealed partial class MergeSpaceController
{
    /// <summary>
    /// Builds the runtime items of the saved field. Whatever the save holds never stops the board: an item outside
    /// the board or on a taken cell moves to a free cell, with an error line. An item the content lacks, or one for
    /// which no cell is left, stays in the saved field as it was, out of play, so that a start on content that failed
    /// to load loses nothing: the next start on good content has it again.
    /// </summary>
    private void LoadField()
    {
        if (!_profile.IsLayoutPlaced)
        {
            PlaceLayout();
            return;
        }

        var misplaced = new List<(ItemProfile Saved, ItemInfo Info)>();
        foreach (var saved in _profile.Items.ToArray())
        {
            if (saved == null)
            {
                _profile.Items.Remove(saved!);
                Log.Error(this, "An empty saved item was dropped");
                continue;
            }

            var info = ItemInfo.Get(saved.Id);
            if (info == null)
            {
                Log.Warning(this, $"Saved item {saved.Id} at {saved.Cell} is not in the content; it is kept for a later start and left out of play");
                continue;
            }

            if (!Enum.IsDefined(saved.Modifier))
            {
                Log.Error(this, $"Saved item {saved.Id} at {saved.Cell} has an unknown modifier {(int)saved.Modifier}; it becomes a plain item");
                saved.Modifier = ItemModifierType.None;
            }

            if (!IsInside(saved.Cell) || GetItem(saved.Cell) != null)
            {
                misplaced.Add((saved, info));
                continue;
            }

            AddLoaded(info, saved);
        }

        foreach (var (saved, info) in misplaced)
        {
            var was = saved.Cell;
            var problem = IsInside(was) ? "shares its cell with another item" : "is outside the board";
            if (!FindFreeCell(IsInside(was) ? was : Center, out var cell))
            {
                Log.Error(this, $"Saved item {saved.Id} at {was} {problem} and no cell is free; it is kept for a later start and left out of play");
                continue;
            }

            saved.Cell = cell;
            Log.Error(this, $"Saved item {saved.Id} at {was} {problem}; moved to {cell}");
            AddLoaded(info, saved);
        }
    }

    private void AddLoaded(ItemInfo info, ItemProfile saved)
    {
        var item = CreateItem(info, saved, isNew: false, discover: false);
        Place(item);
        if (saved.Modifier == ItemModifierType.InBubble)
        {
            Bubbles.Register(item);
        }
    }

    /// <summary>A new player's board: the configured first layout (on shuffled cells for an event's board).</summary>
    private void PlaceLayout()
    {
        _profile.IsLayoutPlaced = true;
        var cells = _config.Layout.Select(entry => new CellPoint(entry.X, entry.Y)).ToArray();
        if (_shuffleLayout)
        {
            MergeEngineServices.Random.Shuffle(cells);
        }

        for (var i = 0; i < _config.Layout.Count; i++)
        {
            var entry = _config.Layout[i];
            var info = ItemInfo.Get(entry.Item);
            var cell = cells[i];
            if (info == null || !IsInside(cell) || GetItem(cell) != null)
            {
                Log.Error(this, $"Layout entry {entry.ItemId} at {cell} cannot be placed; skipped");
                continue;
            }

            var saved = new ItemProfile { MergeChainId = info.Id.MergeChainId, Level = info.Level, Modifier = entry.Modifier, Cell = cell };
            _profile.Items.Add(saved);
            var item = CreateItem(info, saved, isNew: true, discover: true);
            Place(item);
            if (entry.Modifier == ItemModifierType.InBubble)
            {
                Bubbles.Register(item);
            }
        }
    }
}
