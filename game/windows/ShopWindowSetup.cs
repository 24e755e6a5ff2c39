using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the shop window opens at.</summary>
public sealed class ShopWindowSetup : WindowSetup
{
    public ShopWindowSetup(ShopSectionType section)
    {
        Section = section;
    }

    public ShopSectionType Section { get; }
}
