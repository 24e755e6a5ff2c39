using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class RewardEvents
    {
        /// <summary>A content element is about to be unlocked as a reward.</summary>
        public struct ContentRewardGivenEvent : IEvent
        {
            public ContentId content;

            public ContentRewardGivenEvent(ContentId content)
            {
                this.content = content;
            }
        }
    }
}
