/*
 * Identifies the released park object by its id alone; a subscriber that needs the object itself
 * has to look it up.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>The replace panel let go of a park object.</summary>
        public struct DecorationReplacePanelClosedEvent : IEvent
        {
            public string decorationObjectId;

            public DecorationReplacePanelClosedEvent(string decorationObjectId)
            {
                this.decorationObjectId = decorationObjectId;
            }
        }
    }
}
