using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>An item was added to or removed from a board; isFull tells whether its field is full now.</summary>
        public struct SpaceIsFullChangedEvent : IEvent
        {
            public MergeSpaceId space;
            public bool isFull;

            public SpaceIsFullChangedEvent(MergeSpaceId space, bool isFull)
            {
                this.space = space;
                this.isFull = isFull;
            }
        }
    }
}
