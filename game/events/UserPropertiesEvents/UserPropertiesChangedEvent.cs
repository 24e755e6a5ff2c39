/*
 * Passes the dictionary by reference: the read-only interface offers subscribers no way to write,
 * but changes the sender makes to the same dictionary later show through.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UserPropertiesEvents
    {
        /// <summary>User properties to set, name to value.</summary>
        public struct UserPropertiesChangedEvent : IEvent
        {
            public IReadOnlyDictionary<string, object> properties;

            public UserPropertiesChangedEvent(IReadOnlyDictionary<string, object> properties)
            {
                this.properties = properties;
            }
        }
    }
}
