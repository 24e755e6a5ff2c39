using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>The HUD's group-offer button was pressed.</summary>
        public struct GroupOfferButtonClickedEvent : IEvent
        {
        }
    }
}
