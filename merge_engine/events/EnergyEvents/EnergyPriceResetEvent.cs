/*
 * Delivers the energy price in force after the daily reset, as an absolute value and not as a
 * difference from the earlier price.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class EnergyEvents
    {
        /// <summary>The energy price after its daily reset.</summary>
        public struct EnergyPriceResetEvent : IEvent
        {
            public int price;

            public EnergyPriceResetEvent(int price)
            {
                this.price = price;
            }
        }
    }
}
