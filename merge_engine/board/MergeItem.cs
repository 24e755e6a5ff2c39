using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;

namespace Dravo.MergeEngine;

/// <summary>
/// A runtime item on a board, owned by its <see cref="MergeSpaceController"/>. It wraps its saved record, which the
/// board changes in place, so a save always writes the board as it is.
/// </summary>
public sealed class MergeItem
{
    internal MergeItem(MergeSpaceController space, ItemInfo info, ItemProfile profile)
    {
        Space = space;
        Info = info;
        Profile = profile;
        Features = new ItemFeatureSet(this);
    }

    public ItemInfo Info { get; private set; }

    public ItemProfile Profile { get; private set; }

    public MergeSpaceController Space { get; }

    public CellPoint Cell
    {
        get => Profile.Cell;
        internal set => Profile.Cell = value;
    }

    public IItemModifier Modifier => ItemModifier.Of(Profile.Modifier);

    public ItemModifierType ModifierType => Profile.Modifier;

    public ItemFeatureSet Features { get; }

    /// <summary>The item is in the middle of something (a use-up, a pending consume) and takes no other action.</summary>
    public bool IsBusy { get; internal set; }

    /// <summary>False once the item left its board.</summary>
    public bool IsOnBoard { get; internal set; }

    public bool CanBeDragged => !Modifier.IsImmovable && !Modifier.CancelsPress && !IsBusy;

    /// <summary>Makes a retired item a new one (<see cref="MergeItemPool"/>); its features are built again by the board.</summary>
    internal void Renew(ItemInfo info, ItemProfile profile)
    {
        Info = info;
        Profile = profile;
        IsBusy = false;
        IsOnBoard = false;
    }

    public override string ToString() => $"{Info.Id} at {Cell}";
}
