using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Tell the player that there is no internet connection.</summary>
        public struct OpenNoInternetConnectionWindowEvent : IEvent
        {
        }
    }
}
