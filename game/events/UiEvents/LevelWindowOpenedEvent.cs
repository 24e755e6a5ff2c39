/*
 * Carries a single flag taken when the event is created, so it does not follow changes to the
 * player's progress after that moment.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>The player-level window was set up.</summary>
        public struct LevelWindowOpenedEvent : IEvent
        {
            public bool isReadyToAdvance;

            public LevelWindowOpenedEvent(bool isReadyToAdvance)
            {
                this.isReadyToAdvance = isReadyToAdvance;
            }
        }
    }
}
