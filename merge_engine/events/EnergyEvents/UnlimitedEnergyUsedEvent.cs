using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class EnergyEvents
    {
        /// <summary>The energy icon of an activated unlimited-energy item reached the energy counter.</summary>
        public struct UnlimitedEnergyUsedEvent : IEvent
        {
        }
    }
}
