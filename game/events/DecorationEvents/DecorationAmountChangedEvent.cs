/*
 * Pairs a decoration's id with an amount, so a subscriber can pick out the decoration it shows.
 * The constructor checks neither the id nor the range.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>The stock of a replaceable decoration changed.</summary>
        public struct DecorationAmountChangedEvent : IEvent
        {
            public string decorationId;
            public int amount;

            public DecorationAmountChangedEvent(string decorationId, int amount)
            {
                this.decorationId = decorationId;
                this.amount = amount;
            }
        }
    }
}
