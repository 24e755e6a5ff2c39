using Dravo.MergeEngine;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the merge-chain information window: the item whose chain it shows.</summary>
public sealed class MergeChainInfoWindowSetup : WindowSetup
{
    public MergeChainInfoWindowSetup(ItemInfo item)
    {
        Item = item;
    }

    public ItemInfo Item { get; }
}
