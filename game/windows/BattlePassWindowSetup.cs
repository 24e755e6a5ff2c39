using Dravo.Windows;
using Game.Scripts.LiveEvents;

namespace Game.Scripts.Windows;

/// <summary>The regular event whose battle pass the window shows.</summary>
public sealed class BattlePassWindowSetup : WindowSetup
{
    public BattlePassWindowSetup(RegularEventController eventController)
    {
        EventController = eventController;
    }

    public RegularEventController EventController { get; }
}
