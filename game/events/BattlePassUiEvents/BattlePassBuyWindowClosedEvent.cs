using Dravo.Events;
using Dravo.MergeEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class BattlePassUiEvents
    {
        /// <summary>The battle pass was taken in the buy window and the window closed.</summary>
        public struct BattlePassBuyWindowClosedEvent : IEvent
        {
            public InteractiveEventController? eventController;

            public BattlePassBuyWindowClosedEvent(InteractiveEventController? eventController)
            {
                this.eventController = eventController;
            }
        }
    }
}
