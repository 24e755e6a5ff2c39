/*
 * Request that names the decoration by both its type and its id. The two are stored side by side
 * without a check that they belong together, so the sender must pass a matching pair.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>Open the information window of a decoration.</summary>
        public struct OpenDecorationInfoWindowEvent : IEvent
        {
            public IsleDecorationType decorationType;
            public string decorationId;

            public OpenDecorationInfoWindowEvent(IsleDecorationType decorationType, string decorationId)
            {
                this.decorationType = decorationType;
                this.decorationId = decorationId;
            }
        }
    }
}
