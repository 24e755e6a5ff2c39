/*
 * Carries the item in question and only asks: creating the event sells nothing, so the sale is
 * left to whoever handles the answer.
 */
using Dravo.Events;
using Dravo.MergeEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Ask the player to confirm selling this generator.</summary>
        public struct OpenGeneratorSellConfirmWindowEvent : IEvent
        {
            public MergeItem item;

            public OpenGeneratorSellConfirmWindowEvent(MergeItem item)
            {
                this.item = item;
            }
        }
    }
}
