using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A generator has no spawn left after the one it just made.</summary>
        public struct SpawnerDepletedEvent : IEvent
        {
            public MergeItem spawner;

            public SpawnerDepletedEvent(MergeItem spawner)
            {
                this.spawner = spawner;
            }
        }
    }
}
