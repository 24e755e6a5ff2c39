using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>The daily bonus (the piggy bank) became available or not.</summary>
        public struct DailyBonusAvailabilityChangedEvent : IEvent
        {
            public bool isAvailable;

            public DailyBonusAvailabilityChangedEvent(bool isAvailable)
            {
                this.isAvailable = isAvailable;
            }
        }
    }
}
