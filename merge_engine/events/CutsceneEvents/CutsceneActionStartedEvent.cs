using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class CutsceneEvents
    {
        /// <summary>A cutscene started one of its actions; index is -1 and action empty when there is no current action.</summary>
        public struct CutsceneActionStartedEvent : IEvent
        {
            public CutsceneActionBase? action;
            public int index;
            public Cutscene cutscene;

            public CutsceneActionStartedEvent(CutsceneActionBase? action, int index, Cutscene cutscene)
            {
                this.action = action;
                this.index = index;
                this.cutscene = cutscene;
            }
        }
    }
}
