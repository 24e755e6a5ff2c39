using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>The HUD's location-info panel switched between its two states.</summary>
        public struct LocationInfoShownEvent : IEvent
        {
        }
    }
}
