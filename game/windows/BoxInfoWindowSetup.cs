using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the box-information window.</summary>
public sealed class BoxInfoWindowSetup : WindowSetup
{
    public BoxInfoWindowSetup(ShopBox box)
    {
        Box = box;
    }

    public ShopBox Box { get; }
}
