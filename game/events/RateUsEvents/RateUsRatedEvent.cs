using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class RateUsEvents
    {
        /// <summary>The stars the player selected; 0 when the prompt was closed without a rating.</summary>
        public struct RateUsRatedEvent : IEvent
        {
            public int stars;

            public RateUsRatedEvent(int stars)
            {
                this.stars = stars;
            }
        }
    }
}
