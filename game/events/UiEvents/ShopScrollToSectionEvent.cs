/*
 * Names only the section to reach; unlike ShopScrollToDecorationEvent it has no duration, so the
 * sender cannot set the pace of the scroll.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Scroll the shop window to a section.</summary>
        public struct ShopScrollToSectionEvent : IEvent
        {
            public ShopSectionType section;

            public ShopScrollToSectionEvent(ShopSectionType section)
            {
                this.section = section;
            }
        }
    }
}
