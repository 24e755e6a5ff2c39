using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A bubble item stopped being a bubble: popped by the player, or its life time ran out.</summary>
        public struct BubblePoppedEvent : IEvent
        {
            public bool poppedByPlayer;

            public BubblePoppedEvent(bool poppedByPlayer)
            {
                this.poppedByPlayer = poppedByPlayer;
            }
        }
    }
}
