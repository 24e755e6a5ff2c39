/*
 * Hands over the cutscene whose playback began, which is separate from it becoming active
 * (CutsceneActivatedEvent) or starting an action (CutsceneActionStartedEvent).
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class CutsceneEvents
    {
        /// <summary>The cutscenes player started playing a cutscene.</summary>
        public struct CutsceneStartedEvent : IEvent
        {
            public Cutscene cutscene;

            public CutsceneStartedEvent(Cutscene cutscene)
            {
                this.cutscene = cutscene;
            }
        }
    }
}
