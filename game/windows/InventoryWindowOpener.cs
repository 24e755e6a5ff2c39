using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the inventory window on a request for <see cref="WindowName.InventoryWindow"/>.</summary>
public sealed class InventoryWindowOpener : WindowOpener
{
    public InventoryWindowOpener()
        : base(WindowName.InventoryWindow)
    {
    }

    public override void Open() => WindowsManager.Instance.Open<InventoryWindow>();
}
