/*
 * Opens a scene change that SceneChangedEvent later closes; scene is the target, so it need not be
 * the one showing yet.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class SceneEvents
    {
        /// <summary>A change to this scene is beginning.</summary>
        public struct SceneLoadingEvent : IEvent
        {
            public SceneName scene;

            public SceneLoadingEvent(SceneName scene)
            {
                this.scene = scene;
            }
        }
    }
}
