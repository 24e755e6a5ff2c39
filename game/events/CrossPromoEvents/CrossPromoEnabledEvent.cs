using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CrossPromoEvents
    {
        /// <summary>The cross-promotion was switched on; forceShow asks for its window at once.</summary>
        public struct CrossPromoEnabledEvent : IEvent
        {
            public bool forceShow;

            public CrossPromoEnabledEvent(bool forceShow)
            {
                this.forceShow = forceShow;
            }
        }
    }
}
