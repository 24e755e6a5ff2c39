using Balancy.Models;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the box-information window.</summary>
public class BoxInfoWindowSetup
{
    public BoxInfoWindowSetup(ShopBox box)
    {
        Box = box;
    }

    public ShopBox Box { get; }
}
