using Balancy.Models;
using Dravo.Windows;
using Game.Scripts.Windows;

namespace Game.Scripts.Cheats;

/// <summary>Opens the cheats window on a request for <see cref="WindowName.CheatsWindow"/> (the level window's cheats button).</summary>
public sealed class CheatsWindowOpener : WindowOpener
{
    public CheatsWindowOpener()
        : base(WindowName.CheatsWindow)
    {
    }

    public override void Open() => WindowsManager.Instance.Open<CheatsWindow>();
}
