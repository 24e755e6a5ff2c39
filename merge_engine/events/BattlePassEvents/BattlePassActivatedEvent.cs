/*
 * Names the battle pass that became active by its id alone, so handlers needing more of its data
 * must look it up.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class BattlePassEvents
    {
        /// <summary>A battle pass became active.</summary>
        public struct BattlePassActivatedEvent : IEvent
        {
            public BattlePassId battlePassId;

            public BattlePassActivatedEvent(BattlePassId battlePassId)
            {
                this.battlePassId = battlePassId;
            }
        }
    }
}
