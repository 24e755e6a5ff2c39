using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A generator's recharge was finished early by the player.</summary>
        public struct SpawnerRechargedEvent : IEvent
        {
        }
    }
}
