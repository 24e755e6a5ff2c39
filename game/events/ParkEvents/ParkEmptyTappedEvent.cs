using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>A tap on the park hit no tappable object.</summary>
        public struct ParkEmptyTappedEvent : IEvent
        {
        }
    }
}
