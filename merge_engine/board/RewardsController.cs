using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.RewardEvents;

namespace Dravo.MergeEngine;

/// <summary>Grants configured rewards: each reward goes to the give function registered for its type.</summary>
public sealed class RewardsController
{
    private readonly Dictionary<Type, Action<RewardBase, RewardSource>> _giveFunctions = new();

    // Where item rewards that name no board go, for the grant under way.
    private MergeSpaceId _itemsSpace = MergeSpaceId.Main;

    public RewardsController()
    {
        Register<RewardResource>(GiveResource);
        Register<RewardItem>(GiveItem);
        Register<RewardUnlockContent>(GiveContent);
        Register<RewardBattlePass>(GiveBattlePass);
    }

    /// <summary>Registers (or replaces) the give function of a reward type.</summary>
    public void Register<T>(Action<T, RewardSource> give)
        where T : RewardBase
    {
        _giveFunctions[typeof(T)] = (reward, source) => give((T)reward, source);
    }

    /// <summary>True when a give function is registered for the reward's type.</summary>
    public bool CanGive(RewardBase? reward) => reward != null && _giveFunctions.ContainsKey(reward.GetType());

    /// <param name="itemsSpace">The board that gets the items of rewards that name none (a location event's rewards go to its board).</param>
    public void GiveRewards(IReadOnlyList<RewardBase> rewards, RewardSource source, MergeSpaceId itemsSpace = MergeSpaceId.Main)
    {
        var outer = _itemsSpace;
        _itemsSpace = itemsSpace == MergeSpaceId.None ? MergeSpaceId.Main : itemsSpace;
        try
        {
            GiveEach(rewards, source);
        }
        finally
        {
            _itemsSpace = outer;
        }
    }

    private void GiveEach(IReadOnlyList<RewardBase> rewards, RewardSource source)
    {
        foreach (var reward in rewards)
        {
            if (reward == null)
            {
                continue;
            }

            if (_giveFunctions.TryGetValue(reward.GetType(), out var give))
            {
                give(reward, source);
            }
            else
            {
                Log.Error(this, $"No give function for reward {reward.UnnyId} of type {reward.GetType().Name}");
            }
        }
    }

    private static void GiveResource(RewardResource reward, RewardSource source)
    {
        var amount = reward.ResourceAmount;
        EventsController.Fire(new ResourceRewardGivenEvent(amount.Resource, amount.Amount));
        MergeEngineServices.Resources.Add(amount.Resource, amount.Amount, ResourceChangeReason.Reward, source);
    }

    private void GiveItem(RewardItem reward, RewardSource source)
    {
        var item = reward.ItemAmount.Item;
        if (item == null)
        {
            return;
        }

        // An item that only gives a resource is granted as that resource.
        if (!reward.RestrictConversionToResource && item.Features.Count == 1 && item.Features[0] is ItemFeatureGiveResource give)
        {
            var total = give.Amount * Math.Max(1, reward.ItemAmount.Count);
            EventsController.Fire(new ResourceRewardGivenEvent(give.ResourceType, total));
            MergeEngineServices.Resources.Add(give.ResourceType, total, ResourceChangeReason.Reward, source);
            return;
        }

        var id = new MergeChainLevel(item.Chain.UnnyId, item.Level);
        EventsController.Fire(new ItemRewardGivenEvent(id));
        var space = reward.MergeSpaceId == MergeSpaceId.None ? _itemsSpace : reward.MergeSpaceId;
        if (space == MergeSpaceId.Event && MergeEngineServices.EventSpace == null)
        {
            // No event's board runs (its event has ended): the items would be cleared unseen with it.
            Log.Warning(typeof(RewardsController), $"Reward {reward.UnnyId} is for the event's board, which is not there; its items go to the main board");
            space = MergeSpaceId.Main;
        }

        for (var i = 0; i < Math.Max(1, reward.ItemAmount.Count); i++)
        {
            MergeEngineServices.Items.AddItemToQueue(space, id);
        }
    }

    private static void GiveContent(RewardUnlockContent reward, RewardSource source)
    {
        EventsController.Fire(new ContentRewardGivenEvent(reward.ContentId));
        if (MergeEngineServices.ContentLocks is { } locks)
        {
            locks.UnlockContent(reward.ContentId);
        }
        else
        {
            Log.Error(typeof(RewardsController), $"Content {reward.ContentId} cannot be unlocked: no content-locks manager");
        }
    }

    private static void GiveBattlePass(RewardBattlePass reward, RewardSource source)
    {
        if (MergeEngineServices.BattlePasses is { } passes)
        {
            passes.ActivateBattlePass(reward.RewardBattlePassId);
        }
        else
        {
            Log.Error(typeof(RewardsController), $"Battle pass {reward.RewardBattlePassId} cannot be activated: no battle-passes manager");
        }
    }
}
