using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>A button of the interface was pressed.</summary>
        public struct ButtonClickedEvent : IEvent
        {
        }
    }
}
