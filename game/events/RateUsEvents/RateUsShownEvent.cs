using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class RateUsEvents
    {
        /// <summary>The rate-us prompt was shown to the player.</summary>
        public struct RateUsShownEvent : IEvent
        {
        }
    }
}
