/*
 * Request that brings together what the last offer needs: the event's name and level, the rewards
 * and the battle pass id. The constructor checks none of them.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class BattlePassUiEvents
    {
        /// <summary>An ending regular event offers its battle pass one last time.</summary>
        public struct OpenBattlePassLastChanceWindowEvent : IEvent
        {
            public string eventName;
            public int eventLevel;
            /// <summary>
            /// Held by reference, so later changes to the sender's list show here too.
            /// </summary>
            public IReadOnlyList<RewardBase> rewards;
            public BattlePassId battlePassId;

            public OpenBattlePassLastChanceWindowEvent(string eventName, int eventLevel, IReadOnlyList<RewardBase> rewards, BattlePassId battlePassId)
            {
                this.eventName = eventName;
                this.eventLevel = eventLevel;
                this.rewards = rewards;
                this.battlePassId = battlePassId;
            }
        }
    }
}
