using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item appeared on the board by a spawn or a reveal.</summary>
        public struct ItemCreatedEvent : IEvent
        {
            public MergeItem item;
            public ItemModifierType modifier;

            public ItemCreatedEvent(MergeItem item, ItemModifierType modifier)
            {
                this.item = item;
                this.modifier = modifier;
            }
        }
    }
}
