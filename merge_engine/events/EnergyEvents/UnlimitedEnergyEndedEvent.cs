using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class EnergyEvents
    {
        /// <summary>The unlimited-energy time ran out.</summary>
        public struct UnlimitedEnergyEndedEvent : IEvent
        {
        }
    }
}
