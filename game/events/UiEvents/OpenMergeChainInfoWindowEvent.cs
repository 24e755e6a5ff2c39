/*
 * Takes an ItemInfo, where OpenGeneratorSellConfirmWindowEvent takes a MergeItem, so a sender can
 * ask for this window without having a MergeItem.
 */
using Dravo.Events;
using Dravo.MergeEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Show the merge-chain information window for this item.</summary>
        public struct OpenMergeChainInfoWindowEvent : IEvent
        {
            public ItemInfo item;

            public OpenMergeChainInfoWindowEvent(ItemInfo item)
            {
                this.item = item;
            }
        }
    }
}
