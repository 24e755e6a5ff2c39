/*
 * Each view call appends one line to Calls, a verb followed in most cases by an item id or a cell,
 * so a test can check which calls the board made and in what order. Nothing is drawn or moved, and
 * the list grows until the test clears it.
 */
using Dravo.MergeEngine;
using GameEngine;

namespace MergeEngine.Tests;

/// <summary>A board view that only writes down what the board asked of it.</summary>
internal sealed class RecordingView : IMergeSpaceView
{
    public List<string> Calls { get; } = new();

    public void SpawnItem(CellPoint from, MergeItem item) => Calls.Add("Spawn " + item.Info.ItemId);

    public void HighlightInventoryItem(CellPoint cell) => Calls.Add("Highlight " + cell);

    public void ConsumeItem(CellPoint cell, MergeItem item) => Calls.Add("Consume " + item.Info.ItemId);

    public void SelectCell(CellPoint cell) => Calls.Add("Select " + cell);

    public void DeselectCell() => Calls.Add("Deselect");

    public void MoveCurrentItemBack() => Calls.Add("MoveBack");

    /// <summary>
    /// Only the result's id is kept, so the line doesn't show which cells merged.
    /// </summary>
    public void MergeItems(CellPoint from, CellPoint to, MergeItem result) => Calls.Add("Merge " + result.Info.ItemId);

    public void MoveItem(MergeItem item, CellPoint from) => Calls.Add("Move " + item.Info.ItemId);

    public void RemoveItem(MergeItem item, ItemRemovalKind kind) => Calls.Add($"Remove {item.Info.ItemId} {kind}");

    public void RefreshItem(MergeItem item) => Calls.Add("Refresh " + item.Info.ItemId);

    /// <summary>
    /// There is no transform behind any cell here, so every caller gets null.
    /// </summary>
    public Transform? GetItemAnchor(CellPoint cell) => null;
}
