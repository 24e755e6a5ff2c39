/*
 * Gives the presentation what it needs to open an offer's window: the window to use, plus the HUD
 * icon and button ids.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>An active offer that names a window asks for its fullscreen presentation.</summary>
        public struct ShowFullscreenOfferEvent : IEvent
        {
            /// <summary>
            /// An id rather than the offer model, unlike the activation events, so a handler that
            /// needs the offer's details must look them up.
            /// </summary>
            public string offerId;
            public WindowName window;
            public string hudIconId;
            public string hudButtonId;

            public ShowFullscreenOfferEvent(string offerId, WindowName window, string hudIconId, string hudButtonId)
            {
                this.offerId = offerId;
                this.window = window;
                this.hudIconId = hudIconId;
                this.hudButtonId = hudButtonId;
            }
        }
    }
}
