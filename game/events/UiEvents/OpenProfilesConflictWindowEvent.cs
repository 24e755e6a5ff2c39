using Dravo.Events;
using Dravo.FirebaseProfile;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Let the player choose between the local and the cloud profile; onResolved is the rest of the start-up.</summary>
        public struct OpenProfilesConflictWindowEvent : IEvent
        {
            public ProfilesConflictData conflict;
            public Action onResolved;

            public OpenProfilesConflictWindowEvent(ProfilesConflictData conflict, Action onResolved)
            {
                this.conflict = conflict;
                this.onResolved = onResolved;
            }
        }
    }
}
