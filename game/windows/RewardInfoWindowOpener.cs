using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Puts the reward window in the pop-up queue on a request for <see cref="WindowName.RewardInfo"/> (the save repair at start).</summary>
public sealed class RewardInfoWindowOpener : WindowOpener
{
    public RewardInfoWindowOpener()
        : base(WindowName.RewardInfo)
    {
    }

    public override void Open()
    {
        if (WindowsManager.Instance.GetCurrentState<RewardInfoWindow>() == WindowState.Closed)
        {
            WindowsManager.Instance.AddWindowToQueue<RewardInfoWindow>();
        }
    }
}
