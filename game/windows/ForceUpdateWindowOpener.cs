using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the force-update window on a request for <see cref="WindowName.ForceUpdateWindow"/>, and for the
/// minimum-version gate of start-up, which comes before the other openers and window templates exist.
/// </summary>
public sealed class ForceUpdateWindowOpener : WindowOpener
{
    public ForceUpdateWindowOpener()
        : base(WindowName.ForceUpdateWindow)
    {
    }

    /// <summary>Opens the window, making its template first when the game's templates are not registered yet.</summary>
    public static void Show()
    {
        var manager = WindowsManager.Instance;
        if (!manager.WindowTemplates.OfType<ForceUpdateWindow>().Any())
        {
            manager.AddWindowTemplates(new[] { ForceUpdateWindowTemplate.Create() });
        }

        if (!manager.IsOpened<ForceUpdateWindow>())
        {
            manager.Open<ForceUpdateWindow>();
        }
    }

    public override void Open() => Show();
}
