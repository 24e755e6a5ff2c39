/*
 * Passes on the selected item without telling a press from a cell selection; ItemDeselectedEvent
 * names no item, so handlers must remember this one.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item was pressed or its cell selected.</summary>
        public struct ItemSelectedEvent : IEvent
        {
            public MergeItem item;

            public ItemSelectedEvent(MergeItem item)
            {
                this.item = item;
            }
        }
    }
}
