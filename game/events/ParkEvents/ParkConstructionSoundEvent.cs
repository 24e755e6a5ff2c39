using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>An animation step of a park element wants its environment sound.</summary>
        public struct ParkConstructionSoundEvent : IEvent
        {
            public EnvironmentSoundId soundId;

            public ParkConstructionSoundEvent(EnvironmentSoundId soundId)
            {
                this.soundId = soundId;
            }
        }
    }
}
