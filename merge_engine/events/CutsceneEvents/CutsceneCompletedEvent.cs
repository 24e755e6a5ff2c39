/*
 * Hands over the cutscene that ended without saying how, so handlers cannot tell completion from
 * blocking by the payload.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class CutsceneEvents
    {
        /// <summary>A cutscene was completed or blocked.</summary>
        public struct CutsceneCompletedEvent : IEvent
        {
            public Cutscene cutscene;

            public CutsceneCompletedEvent(Cutscene cutscene)
            {
                this.cutscene = cutscene;
            }
        }
    }
}
