/*
 * Asks for a tooltip whose text is already final, so a handler shows it as it stands and must not
 * treat it as a localization key.
 */
using Dravo.Events;
using GameEngine;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class TooltipEvents
    {
        /// <summary>Show an already localized tooltip text.</summary>
        public struct ShowTooltipEvent : IEvent
        {
            public string text;
            public RectTransform anchor;

            public ShowTooltipEvent(string text, RectTransform anchor)
            {
                this.text = text;
                this.anchor = anchor;
            }
        }
    }
}
