/*
 * Hands a won decoration to DecorationVisualSequence, which queues the decoration and level
 * fields, finds the park view by decoration.Name rather than by the name field, and then shows
 * that level.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>A unique decoration was obtained; level is the total so far.</summary>
        public struct UniqueDecorationGotEvent : IEvent
        {
            public string name;
            public int level;
            public IsleDecoration decoration;

            public UniqueDecorationGotEvent(string name, int level, IsleDecoration decoration)
            {
                this.name = name;
                this.level = level;
                this.decoration = decoration;
            }
        }
    }
}
