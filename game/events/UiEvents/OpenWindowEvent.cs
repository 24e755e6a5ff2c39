/*
 * Requests a window by its WindowName alone, with no further data; FullscreenOffersController
 * fires it when an offer's button is pressed.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Open the window with this name.</summary>
        public struct OpenWindowEvent : IEvent
        {
            public WindowName window;

            public OpenWindowEvent(WindowName window)
            {
                this.window = window;
            }
        }
    }
}
