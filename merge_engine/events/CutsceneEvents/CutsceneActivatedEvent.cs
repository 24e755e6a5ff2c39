using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class CutsceneEvents
    {
        /// <summary>A cutscene became active (again at every start while it stays active).</summary>
        public struct CutsceneActivatedEvent : IEvent
        {
            public Cutscene cutscene;

            public CutsceneActivatedEvent(Cutscene cutscene)
            {
                this.cutscene = cutscene;
            }
        }
    }
}
