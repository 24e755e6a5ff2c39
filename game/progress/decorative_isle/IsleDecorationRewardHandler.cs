using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Tools.Log;

namespace Game.Scripts.Progress;

/// <summary>
/// Grants an isle-decoration reward: one copy, or the decoration's reserve rewards once it has its most copies.
/// Installed with the merge engine's services, before the isle's section exists: the section is looked up at each grant.
/// </summary>
public static class IsleDecorationRewardHandler
{
    public static void Install(RewardsController rewards) =>
        rewards.Register<RewardIsleDecoration>((reward, source) => Give(GameServices.DecorativeIsle, reward, source));

    private static void Give(DecorativeIsleManager? isle, RewardIsleDecoration reward, RewardSource source)
    {
        if (isle is null)
        {
            Log.Error(typeof(IsleDecorationRewardHandler), "The reward \"" + reward.UnnyId + "\" came before the decorative isle's section");
            return;
        }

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
