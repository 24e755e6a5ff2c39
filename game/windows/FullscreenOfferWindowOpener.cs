using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the full-screen offer window, asked for by name (the HUD's offer buttons), when an offer naming it is active.</summary>
public sealed class FullscreenOfferWindowOpener : WindowOpener
{
    public FullscreenOfferWindowOpener()
        : base(WindowName.FullscreenOfferWindow)
    {
    }

    public override void Open()
    {
        if (FullscreenOfferWindow.OffersOf(WindowName).Count > 0)
        {
            WindowsManager.Instance.Open<FullscreenOfferWindow, FullscreenOfferWindowSetup>(new FullscreenOfferWindowSetup(WindowName));
        }
    }
}
