/*
 * One event serves both directions: the flag is true when the presentation goes on and false when
 * it goes off.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CutsceneViewEvents
    {
        /// <summary>The cutscene presentation was switched on or off.</summary>
        public struct CutsceneViewActiveEvent : IEvent
        {
            public bool isActive;

            public CutsceneViewActiveEvent(bool isActive)
            {
                this.isActive = isActive;
            }
        }
    }
}
