using Dravo.Events;
using GameEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Scroll the decorations replace panel so that the target comes into view.</summary>
        public struct DecorationsReplacePanelScrollEvent : IEvent
        {
            public Transform target;
            public float duration;

            public DecorationsReplacePanelScrollEvent(Transform target, float duration)
            {
                this.target = target;
                this.duration = duration;
            }
        }
    }
}
