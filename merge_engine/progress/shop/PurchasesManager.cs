using Balancy.Models;
using Dravo.MergeEngine.Profile.Resources;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Pays for what the player buys and grants it, as one step: the price is taken once, and given back when the grant
/// fails. Nothing is taken for goods that cannot be granted, and a purchase started while another one is
/// granting (from a handler of its events) is refused. One guard for the run: the shop, energy, inventory slots,
/// skips and bubble pops all pay through it.
/// </summary>
public sealed class PurchasesManager : Singleton<PurchasesManager>
{
    private bool _isPurchasing;

    /// <summary>Pays <paramref name="price"/> (none: free) and grants <paramref name="rewards"/> through the rewards controller.</summary>
    public PurchaseResult TryPurchase(
        object sender, string itemId, PriceBase? price, IReadOnlyList<RewardBase> rewards, RewardSource source, ResourceChangeReason defaultReason)
    {
        return ResolvePrice(sender, itemId, price, defaultReason, out var resource, out var amount, out var reason)
            ? TryPurchase(sender, itemId, resource, amount, reason, rewards, source)
            : PurchaseResult.InvalidGoods;
    }

    /// <summary>Pays <paramref name="amount"/> of <paramref name="resource"/> and grants <paramref name="rewards"/> through the rewards controller.</summary>
    /// <param name="itemsSpace">The board that gets the items of rewards that name none.</param>
    public PurchaseResult TryPurchase(
        object sender, string itemId, ResourceType resource, int amount, ResourceChangeReason reason, IReadOnlyList<RewardBase> rewards, RewardSource source,
        MergeSpaceId itemsSpace = MergeSpaceId.Main)
    {
        var rewardsController = MergeEngineServices.Rewards;
        foreach (var reward in rewards)
        {
            var problem = FindProblem(reward, rewardsController);
            if (problem != null)
            {
                Log.Error(sender, string.Format("{0} is not sold: {1}", itemId, problem));
                return PurchaseResult.InvalidGoods;
            }
        }

        return TryPurchase(sender, itemId, resource, amount, reason, () => rewardsController.GiveRewards(rewards, source, itemsSpace));
    }

    /// <summary>Pays <paramref name="price"/> (none: free) and runs <paramref name="grant"/>.</summary>
    public PurchaseResult TryPurchase(object sender, string itemId, PriceBase? price, ResourceChangeReason defaultReason, Action grant)
    {
        return ResolvePrice(sender, itemId, price, defaultReason, out var resource, out var amount, out var reason)
            ? TryPurchase(sender, itemId, resource, amount, reason, grant)
            : PurchaseResult.InvalidGoods;
    }

    /// <summary>Pays <paramref name="amount"/> of <paramref name="resource"/> (0: free) and runs <paramref name="grant"/>.</summary>
    public PurchaseResult TryPurchase(object sender, string itemId, ResourceType resource, int amount, ResourceChangeReason reason, Action grant)
    {
        if (_isPurchasing)
        {
            Log.Error(sender, string.Format("{0} is not bought: another purchase is under way", itemId));
            return PurchaseResult.Busy;
        }

        if (amount < 0 || (amount > 0 && resource == ResourceType.None))
        {
            Log.Error(sender, string.Format("{0} is not sold: its price {1} {2} cannot be paid", itemId, amount, resource));
            return PurchaseResult.InvalidGoods;
        }

        _isPurchasing = true;
        try
        {
            var resources = MergeEngineServices.Resources;
            var paid = amount > 0 ? Pay(sender, itemId, resources, resource, amount, reason) : PurchaseResult.Bought;
            if (paid != PurchaseResult.Bought)
            {
                return paid;
            }

            try
            {
                grant();
            }
            catch (Exception e)
            {
                Log.Error(sender, string.Format("{0} could not be granted, its price is given back: {1}", itemId, e.Message));
                if (amount > 0)
                {
                    Refund(sender, resources, resource, amount, reason);
                }

                return PurchaseResult.GrantFailed;
            }

            Log.Info(sender, string.Format("Bought {0} for {1} {2}", itemId, amount, resource));
            return PurchaseResult.Bought;
        }
        finally
        {
            _isPurchasing = false;
        }
    }

    private static bool ResolvePrice(
        object sender, string itemId, PriceBase? price, ResourceChangeReason defaultReason, out ResourceType resource, out int amount, out ResourceChangeReason reason)
    {
        resource = ResourceType.None;
        amount = 0;
        reason = defaultReason;
        switch (price)
        {
            case null:
                return true;
            case PriceResource resourcePrice:
                resource = resourcePrice.ResourceAmount.Resource;
                amount = resourcePrice.ResourceAmount.Amount;
                if (resourcePrice.ResourceSpentReason != ResourceChangeReason.Unknown)
                {
                    reason = resourcePrice.ResourceSpentReason;
                }

                return true;
            default:
                Log.Error(sender, string.Format("{0} is not sold: its price kind {1} cannot be paid in the shop", itemId, price.GetType().Name));
                return false;
        }
    }

    private static PurchaseResult Pay(object sender, string itemId, ResourcesManager resources, ResourceType resource, int amount, ResourceChangeReason reason)
    {
        var before = resources.GetAmount(resource);
        try
        {
            return resources.TrySubtract(resource, amount, reason) ? PurchaseResult.Bought : PurchaseResult.NotEnoughResources;
        }
        catch (Exception e)
        {
            // A handler of the change failed after the amount was taken: the purchase stops, the price goes back.
            Log.Error(sender, string.Format("{0} is not bought: paying failed: {1}", itemId, e.Message));
            if (resources.GetAmount(resource) == before - amount)
            {
                Refund(sender, resources, resource, amount, reason);
            }

            return PurchaseResult.GrantFailed;
        }
    }

    private static void Refund(object sender, ResourcesManager resources, ResourceType resource, int amount, ResourceChangeReason reason)
    {
        try
        {
            resources.Add(resource, amount, reason);
        }
        catch (Exception e)
        {
            // The amount is back already; only a handler of its change event failed.
            Log.Error(sender, "A handler of the refund failed: " + e.Message);
        }
    }

    private static string? FindProblem(RewardBase? reward, RewardsController rewards)
    {
        switch (reward)
        {
            case null:
                return "a reward is missing";
            case RewardItem item when item.ItemAmount.Item?.Chain == null:
                return string.Format("reward {0} names no item of the content", item.UnnyId);
            case RewardResource resource when resource.ResourceAmount.Resource == ResourceType.None || resource.ResourceAmount.Amount < 0:
                return string.Format("reward {0} gives no resource", resource.UnnyId);
        }

        return rewards.CanGive(reward) ? null : string.Format("reward {0} of type {1} cannot be granted", reward.UnnyId, reward.GetType().Name);
    }
}
