using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the promotion window shows and does: the prize and its picture, the store link, and what follows its end.</summary>
public sealed class TarnwickCrossPromoWindowSetup : WindowSetup
{
    public TarnwickCrossPromoWindowSetup(IReadOnlyList<RewardBase> prize, string rewardIconName, string linkAddress, Action shown)
    {
        Prize = prize ?? throw new ArgumentNullException(nameof(prize));
        RewardIconName = rewardIconName;
        LinkAddress = linkAddress;
        Shown = shown ?? throw new ArgumentNullException(nameof(shown));
    }

    public IReadOnlyList<RewardBase> Prize { get; }

    public string RewardIconName { get; }

    public string LinkAddress { get; }

    /// <summary>Runs once the window is gone.</summary>
    public Action Shown { get; }
}
