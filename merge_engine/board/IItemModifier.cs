using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>What a modifier (box, lock, bubble) allows its item.</summary>
public interface IItemModifier
{
    ItemModifierType Type { get; }

    /// <summary>A press on the item is ignored: no selection, no tap, no drag.</summary>
    bool CancelsPress { get; }

    /// <summary>The item cannot be dragged.</summary>
    bool IsImmovable { get; }

    /// <summary>An equal item may be merged into this one.</summary>
    bool CanBeMergeTarget { get; }
}
