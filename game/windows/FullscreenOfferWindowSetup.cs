using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>The window name whose active offers the full-screen offer window shows.</summary>
public sealed class FullscreenOfferWindowSetup : WindowSetup
{
    public FullscreenOfferWindowSetup(WindowName window)
    {
        Window = window;
    }

    public WindowName Window { get; }
}
