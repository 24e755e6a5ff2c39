using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>
/// The modifiers. A box hides its item: nothing can be done with it until a merge next to it reveals it (a box turns
/// into a lock, a free box into a plain item). A locked item can be looked at and freed by merging an equal item into
/// it. A bubble can be looked at, moved, merged into, popped for a price, or it turns into the compensation item.
/// </summary>
public sealed class ItemModifier : IItemModifier
{
    public static readonly ItemModifier None = new(ItemModifierType.None, cancelsPress: false, isImmovable: false, canBeMergeTarget: true);
    public static readonly ItemModifier InBox = new(ItemModifierType.InBox, cancelsPress: true, isImmovable: true, canBeMergeTarget: false);
    public static readonly ItemModifier InBoxFree = new(ItemModifierType.InBoxFree, cancelsPress: true, isImmovable: true, canBeMergeTarget: false);
    public static readonly ItemModifier InLock = new(ItemModifierType.InLock, cancelsPress: false, isImmovable: true, canBeMergeTarget: true);
    public static readonly ItemModifier InBubble = new(ItemModifierType.InBubble, cancelsPress: false, isImmovable: false, canBeMergeTarget: true);

    private ItemModifier(ItemModifierType type, bool cancelsPress, bool isImmovable, bool canBeMergeTarget)
    {
        Type = type;
        CancelsPress = cancelsPress;
        IsImmovable = isImmovable;
        CanBeMergeTarget = canBeMergeTarget;
    }

    public ItemModifierType Type { get; }

    public bool CancelsPress { get; }

    public bool IsImmovable { get; }

    public bool CanBeMergeTarget { get; }

    public static ItemModifier Of(ItemModifierType type) => type switch
    {
        ItemModifierType.InBox => InBox,
        ItemModifierType.InBoxFree => InBoxFree,
        ItemModifierType.InLock => InLock,
        ItemModifierType.InBubble => InBubble,
        _ => None,
    };
}
