/*
 * Reports the level reached, not the number of levels gained: a step from 4 to 5 carries 5, with
 * levelResource naming the resource it belongs to.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class UserLevelEvents
    {
        /// <summary>The player's level advanced to level.</summary>
        public struct LevelAdvancedEvent : IEvent
        {
            public ResourceType levelResource;
            public int level;

            public LevelAdvancedEvent(ResourceType levelResource, int level)
            {
                this.levelResource = levelResource;
                this.level = level;
            }
        }
    }
}
