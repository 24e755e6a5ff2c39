using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;

namespace Dravo.MergeEngine;

/// <summary>
/// Items that left a board, with their saved records, kept for reuse so that spawning and merging allocate nothing
/// once play has warmed up. An item is reused only after many later removals, so whatever still looks at a removed
/// item (a picture fading out, an event handler) finds it unchanged for a good while. Items that went to the
/// inventory, whose record was read from the file (it may carry members of a newer version), or whose ad is under
/// way are never reused.
/// </summary>
internal sealed class MergeItemPool
{
    private const int Quarantine = 32;
    private readonly Queue<MergeItem> _retired = new(2 * Quarantine);

    public void Retire(MergeItem item, ItemRemovalKind kind)
    {
        if (kind == ItemRemovalKind.ToInventory || !item.Profile.IsReusable || item.Space.Bubbles.CurrentAdItem == item)
        {
            return;
        }

        if (_retired.Count >= 2 * Quarantine)
        {
            _retired.Dequeue();
        }

        _retired.Enqueue(item);
    }

    /// <summary>A new item of <paramref name="info"/> at <paramref name="cell"/>, reusing a retired one when one has waited long enough.</summary>
    public MergeItem Take(MergeSpaceController space, ItemInfo info, ItemModifierType modifier, CellPoint cell)
    {
        if (_retired.Count > Quarantine)
        {
            var item = _retired.Dequeue();
            var saved = item.Profile;
            saved.MergeChainId = info.Id.MergeChainId;
            saved.Level = info.Level;
            saved.Modifier = modifier;
            saved.BubbleTimeLeft = 0;
            saved.Cell = cell;
            saved.Features.Clear();
            item.Renew(info, saved);
            return item;
        }

        var profile = new ItemProfile
        {
            MergeChainId = info.Id.MergeChainId,
            Level = info.Level,
            Modifier = modifier,
            Cell = cell,
            IsReusable = true,
        };
        return new MergeItem(space, info, profile);
    }
}
