/*
 * Decides what happens when a dragged item is let go on a cell. ResolveDrop tries the outcomes in
 * order: refusal, move to an empty cell, merge of equal items, and otherwise Consume, where the
 * features of the two items decide. CurrentItem holds the dragged item meanwhile and is cleared
 * once the drop is settled. A consume that waits for confirmation keeps it and sets IsDropPending,
 * which blocks further drops until ClearPendingDrop or CancelPendingDrop. A merge also opens boxes
 * on the four neighbouring cells.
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

// The drop rules: a move to an empty cell, a merge with an equal item, a consume by a feature, or a refusal.
public sealed partial class MergeSpaceController
{
    /// <summary>Whether <paramref name="dragged"/> may be merged into <paramref name="target"/>; a refusal gives the reason to show.</summary>
    public bool CanMerge(MergeItem dragged, MergeItem target, out ConsumeInabilityType reason)
    {
        reason = ConsumeInabilityType.None;
        // These refusals keep the reason None, so RefuseDrop shows no tooltip for them. Only the
        // dragged item must be unmodified; the target's modifier decides for itself below.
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

        // Read before the removals, since RemoveItem hands the items to the pool.
        var draggedCell = dragged.Cell;
        var targetCell = target.Cell;
        var next = target.Info.NextLevel!;
        var targetModifier = target.ModifierType;
        var targetId = target.Info.Id;

        // RemoveItem runs AfterFieldChanged, so on a full board of 20 the fullness event fires
        // here, at 19 items and with the target's cell empty. The count then goes to 18 and back
        // to 19 when the result is placed.
        RemoveItem(target, ItemRemovalKind.Replaced, notifyView: false);
        if (targetModifier == ItemModifierType.InLock)
        {
            EventsController.Fire(default(ModifiedItemMergedEvent));
        }

        // RemoveItem would clear this too, but only after the view has been told of the merge.
        if (CurrentItem == dragged)
        {
            CurrentItem = null;
        }

        var result = NewItem(next, ItemModifierType.None, targetCell);
        result.Features.MergeStatesFrom(dragged, target);
        // A tick of zero length runs the features once on the merged state without any time
        // passing.
        result.Features.Tick(0);

        View?.MergeItems(draggedCell, targetCell, result);
        RemoveItem(dragged, ItemRemovalKind.Replaced, notifyView: false);
        // The saved record goes in before Place, whose count report may lead to reads of the saved
        // field.
        _profile.Items.Add(result.Profile);
        Place(result);

        // Neighbours are opened before AfterFieldChanged, because its search for a mergeable pair
        // depends on their modifiers.
        RevealNeighbours(targetCell);
        AfterFieldChanged();
        EventsController.Fire(new ItemsMergedEvent(targetId, targetModifier));
        return result;
    }

    /// <summary>
    /// Resolves the drop of the item at <paramref name="from"/> on <paramref name="to"/>: a move to an empty cell, a
    /// merge with an equal item, a consume by a feature (absorption by the target first, then transference of the
    /// dragged item's features), or a refusal that flies the item back and may show the reason's tooltip.
    /// </summary>
    public DropResult ResolveDrop(CellPoint from, CellPoint to)
    {
        var dragged = GetItem(from);
        // Returns without RefuseDrop, so the selection and the CurrentItem of a pending drop stay
        // untouched.
        if (dragged == null || !dragged.CanBeDragged || IsDropPending)
        {
            return DropResult.Refused(ConsumeInabilityType.None);
        }

        CurrentItem = dragged;
        // The bounds check must precede the empty-cell case: GetItem gives null outside the board
        // too, and MoveItem would then write to a wrong index.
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

        // Equal items either merge or are refused; they do not go on to Consume.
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
        // The view is called while CurrentItem is still set, as the call names no item. From
        // DetachView the view is already null and only the state is reset.
        View?.MoveCurrentItemBack();
        CurrentItem = null;
    }

    /// <summary>
    /// Ends a refused drop with the item still in its own cell, which becomes the selection again.
    /// The tooltip is anchored at the target, or at the dragged item if the target is outside the
    /// board.
    /// </summary>
    private DropResult RefuseDrop(MergeItem dragged, ConsumeInabilityType reason, CellPoint target)
    {
        if (reason != ConsumeInabilityType.None)
        {
            EventsController.Fire(new ConsumeInabilityTooltipEvent(reason, View?.GetItemAnchor(IsInside(target) ? target : dragged.Cell)!));
        }

        CurrentItem = null;
        SelectCell(dragged.Cell);
        return DropResult.Refused(reason);
    }

    private DropResult Consume(MergeItem dragged, MergeItem target)
    {
        // Shared by both searches, so a reason from the target's features wins over one from the
        // dragged item's.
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
        // A copy, so the loop holds if consuming changes the acting item's features.
        var features = acting.Features.ToArray();
        foreach (var feature in features)
        {
            // Asked again for each feature: FindConsumer proved only that one of them can consume,
            // and an earlier Consume may have changed the answer.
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
            // CurrentItem is left set, so that a cancel can still send the dragged item back.
            IsDropPending = true;
            return new DropResult(DropOutcome.Pending, ConsumeInabilityType.None, target) { ReturnsDragged = true };
        }

        CurrentItem = null;
        // The cell is read again because a feature may have removed or replaced the target. If it
        // is now empty, the selection is left as it was.
        var standing = GetItem(targetCell);
        if (standing != null)
        {
            SelectCell(targetCell);
        }

        return new DropResult(DropOutcome.Consumed, ConsumeInabilityType.None, standing) { ReturnsDragged = dragged.IsOnBoard };
    }

    /// <summary>
    /// Keeps the first reason that is not None: features answering None, TargetBusy, MaxLevel give
    /// TargetBusy. On success the reason may still hold an earlier feature's refusal, which Consume
    /// ignores.
    /// </summary>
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

    /// <summary>
    /// Diagonal cells are not touched, and cells beyond the edge are skipped because GetItem gives
    /// null for them.
    /// </summary>
    private void RevealNeighbours(CellPoint cell)
    {
        RevealAt(new CellPoint(cell.X, cell.Y - 1));
        RevealAt(new CellPoint(cell.X + 1, cell.Y));
        RevealAt(new CellPoint(cell.X, cell.Y + 1));
        RevealAt(new CellPoint(cell.X - 1, cell.Y));
    }

    /// <summary>
    /// An InBoxFree item becomes ordinary at once, while an InBox item becomes InLock. A later
    /// merge beside it does not change an InLock item again.
    /// </summary>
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
            // Neither InBox nor InLock counts as available, so the modifier is set directly;
            // MakeOrdinary handles the count in the other case. Items created in a box are not
            // reported as discovered, so that happens now.
            neighbour.Profile.Modifier = ItemModifierType.InLock;
            MergeEngineServices.Discovery.DiscoverItem(neighbour.Info.Id, false);
        }

        View?.RefreshItem(neighbour);
        // The event carries None in both cases; the item itself tells whether it is now locked or
        // ordinary.
        EventsController.Fire(new ItemCreatedEvent(neighbour, ItemModifierType.None));
    }
}
