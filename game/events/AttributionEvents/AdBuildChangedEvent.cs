/*
 * Carries one flag to the subscribers as the sender set it; a default instance skips the
 * constructor and reads false.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class AttributionEvents
    {
        /// <summary>Whether the player gets ads.</summary>
        public struct AdBuildChangedEvent : IEvent
        {
            public bool isAdBuild;

            public AdBuildChangedEvent(bool isAdBuild)
            {
                this.isAdBuild = isAdBuild;
            }
        }
    }
}
