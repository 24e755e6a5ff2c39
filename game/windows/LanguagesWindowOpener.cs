using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the choice of language on a request for <see cref="WindowName.LanguagesWindow"/> (the settings window's row).</summary>
public sealed class LanguagesWindowOpener : WindowOpener
{
    public LanguagesWindowOpener()
        : base(WindowName.LanguagesWindow)
    {
    }

    public override void Open() => WindowsManager.Instance.Open<LanguagesWindow>();
}
