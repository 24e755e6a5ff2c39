/*
 * Closes the scene change that SceneLoadingEvent opens; the payload names the scene changed to,
 * not the one that was left.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class SceneEvents
    {
        /// <summary>The change to this scene has ended.</summary>
        public struct SceneChangedEvent : IEvent
        {
            public SceneName scene;

            public SceneChangedEvent(SceneName scene)
            {
                this.scene = scene;
            }
        }
    }
}
