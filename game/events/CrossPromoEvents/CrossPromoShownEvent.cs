using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CrossPromoEvents
    {
        /// <summary>The cross-promotion was shown to the player.</summary>
        public struct CrossPromoShownEvent : IEvent
        {
        }
    }
}
