using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The ended or completed regular event the result window shows, with its rewards; whether they were granted already.</summary>
public sealed class RegularEventFinishWindowSetup : WindowSetup
{
    public RegularEventFinishWindowSetup(RegularEventController eventController, IReadOnlyList<RewardBase> rewards, bool isGranted)
    {
        EventController = eventController;
        Rewards = rewards;
        IsGranted = isGranted;
    }

    public RegularEventController EventController { get; }

    public IReadOnlyList<RewardBase> Rewards { get; }

    /// <summary>The event ended on its own and its rewards were granted; the window only tells of them.</summary>
    public bool IsGranted { get; }
}
