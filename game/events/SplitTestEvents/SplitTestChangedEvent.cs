/*
 * Reports a test's name, variant and active flag as one value; the first two constructor arguments
 * are both strings, so swapping them compiles and only their order tells them apart.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class SplitTestEvents
    {
        /// <summary>A split test changed its applied variant.</summary>
        public struct SplitTestChangedEvent : IEvent
        {
            public string testName;
            public string variant;
            public bool isActive;

            public SplitTestChangedEvent(string testName, string variant, bool isActive)
            {
                this.testName = testName;
                this.variant = variant;
                this.isActive = isActive;
            }
        }
    }
}
