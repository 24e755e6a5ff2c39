using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the settings window on a request for <see cref="WindowName.SettingsWindow"/>.</summary>
public sealed class SettingsWindowOpener : WindowOpener
{
    public SettingsWindowOpener()
        : base(WindowName.SettingsWindow)
    {
    }

    public override void Open() => WindowsManager.Instance.Open<SettingsWindow>();
}
