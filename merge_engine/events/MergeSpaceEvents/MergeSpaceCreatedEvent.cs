/*
 * Hands a newly built board controller to handlers, giving them a reference to work with the board
 * without going through its view.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>A board view built its board controller.</summary>
        public struct MergeSpaceCreatedEvent : IEvent
        {
            public MergeSpaceController board;

            public MergeSpaceCreatedEvent(MergeSpaceController board)
            {
                this.board = board;
            }
        }
    }
}
