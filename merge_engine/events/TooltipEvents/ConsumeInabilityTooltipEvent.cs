/*
 * Asks for a tooltip by reason rather than by text, so the handler has to turn the reason into
 * words; ShowTooltipEvent takes finished text instead.
 */
using Balancy.Models;
using Dravo.Events;
using GameEngine;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class TooltipEvents
    {
        /// <summary>Show why a dropped item cannot be used on another.</summary>
        public struct ConsumeInabilityTooltipEvent : IEvent
        {
            public ConsumeInabilityType reason;
            public Transform anchor;

            public ConsumeInabilityTooltipEvent(ConsumeInabilityType reason, Transform anchor)
            {
                this.reason = reason;
                this.anchor = anchor;
            }
        }
    }
}
