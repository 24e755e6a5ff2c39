/*
 * Carries the window's whole setup in one value, so the sender decides what is shown and the event
 * neither adds nor checks anything.
 */
using Dravo.Events;
using Game.Scripts.Windows;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class UiEvents
    {
        /// <summary>Show the box-information window with this setup.</summary>
        public struct OpenBoxInfoWindowEvent : IEvent
        {
            public BoxInfoWindowSetup setup;

            public OpenBoxInfoWindowEvent(BoxInfoWindowSetup setup)
            {
                this.setup = setup;
            }
        }
    }
}
