/*
 * Names the battle pass that is no longer active by id only, leaving out why it stopped, so
 * handlers cannot tell the causes apart.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class BattlePassEvents
    {
        /// <summary>A battle pass stopped being active.</summary>
        public struct BattlePassDeactivatedEvent : IEvent
        {
            public BattlePassId battlePassId;

            public BattlePassDeactivatedEvent(BattlePassId battlePassId)
            {
                this.battlePassId = battlePassId;
            }
        }
    }
}
