using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the quit window on a request for <see cref="WindowName.QuitWindow"/> (the back key in the park).</summary>
public sealed class QuitWindowOpener : WindowOpener
{
    public QuitWindowOpener()
        : base(WindowName.QuitWindow)
    {
    }

    public override void Open()
    {
        if (!WindowsManager.Instance.IsOpened<QuitWindow>())
        {
            WindowsManager.Instance.Open<QuitWindow>();
        }
    }
}
