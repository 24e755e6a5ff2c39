/*
 * Announces the gain with the decoration itself beside its name and count, which spares
 * subscribers a lookup.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>A replaceable decoration was obtained; count is the total so far.</summary>
        public struct ReplaceableDecorationGotEvent : IEvent
        {
            public string name;
            /// <summary>
            /// A running total, not the number just gained: a third copy arrives as 3, so adding
            /// these up would overcount.
            /// </summary>
            public int count;
            public IsleDecoration decoration;

            public ReplaceableDecorationGotEvent(string name, int count, IsleDecoration decoration)
            {
                this.name = name;
                this.count = count;
                this.decoration = decoration;
            }
        }
    }
}
