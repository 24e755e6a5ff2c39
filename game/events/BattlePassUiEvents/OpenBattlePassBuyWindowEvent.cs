/*
 * Request that names the battle pass whose window is wanted; it only carries the id, so opening is
 * left to a subscriber.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class BattlePassUiEvents
    {
        /// <summary>Open the buy window of a battle pass.</summary>
        public struct OpenBattlePassBuyWindowEvent : IEvent
        {
            public BattlePassId battlePassId;

            public OpenBattlePassBuyWindowEvent(BattlePassId battlePassId)
            {
                this.battlePassId = battlePassId;
            }
        }
    }
}
