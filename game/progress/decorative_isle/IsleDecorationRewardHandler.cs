using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Tools.Log;

namespace Game.Scripts.Progress;

/// <summary>Grants an isle-decoration reward: one copy, or the decoration's reserve rewards once it has its most copies.</summary>
public static class IsleDecorationRewardHandler
{
    public static void Install(RewardsController rewards, DecorativeIsleManager isle) =>
        rewards.Register<RewardIsleDecoration>((reward, source) => Give(isle, reward, source));

    private static void Give(DecorativeIsleManager isle, RewardIsleDecoration reward, RewardSource source)
    {
        if (reward.Decoration is not { } decoration)
        {
            Log.Error(typeof(IsleDecorationRewardHandler), "The reward \"" + reward.UnnyId + "\" names no decoration");
            return;
        }

        if (isle.IsAtMax(decoration))
        {
            MergeEngineServices.Rewards?.GiveRewards(decoration.ReserveRewards, source);
            return;
        }

        isle.GiveDecorativeItem(decoration);
    }
}
