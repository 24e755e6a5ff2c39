/*
 * Pairs the id of the decoration to scroll to with the scroll's duration; both are stored
 * unchecked, so a zero duration reaches subscribers as zero.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Scroll the regular-event shop to a decoration.</summary>
        public struct ShopScrollToDecorationEvent : IEvent
        {
            public string decorationId;
            public float duration;

            public ShopScrollToDecorationEvent(string decorationId, float duration)
            {
                this.decorationId = decorationId;
                this.duration = duration;
            }
        }
    }
}
