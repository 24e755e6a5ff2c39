/*
 * Ends generator recharges through SpawnItemsFeature.FinishCooldown, which closes an initial wait
 * or adds one charge up to MaxSpawns, so a generator may still be recharging afterwards. A tap
 * goes through CanActivate and Activate, a drop through CanConsume and Apply. Both paths then
 * remove the booster as consumed.
 */
using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>A booster that ends recharges: tapped, of every recharging generator of its board; dropped on one, of that one.</summary>
public sealed class SkipCooldownFeature : ItemFeature
{
    public SkipCooldownFeature(MergeItem item, ItemFeatureBase model, int index)
        : base(item, model, index)
    {
    }

    public override bool CanActivate()
    {
        if (!IsUsable)
        {
            return false;
        }

        foreach (var item in Space.Items)
        {
            if (item.ModifierType == ItemModifierType.None && item.Features.Get<SpawnItemsFeature>() is { IsRecharging: true })
            {
                return true;
            }
        }

        return false;
    }

    public override void Activate()
    {
        // Loops over a copy, because FinishCooldown fires an event whose handlers could change the
        // item list mid-loop.
        foreach (var item in Space.Items.ToArray())
        {
            if (item.ModifierType == ItemModifierType.None && item.Features.Get<SpawnItemsFeature>() is { IsRecharging: true } spawner)
            {
                spawner.FinishCooldown();
            }
        }

        Space.RemoveItem(Item, ItemRemovalKind.Consumed);
    }

    public override bool CanConsume(MergeItem other, ConsumingType consumingType, out ConsumeInabilityType reason) =>
        BoosterTarget.Check(Item, other, consumingType, out reason);

    protected override void Apply(MergeItem other)
    {
        // Checked again here, so the booster is not spent when the target is not recharging or the
        // booster is off the board.
        if (other.Features.Get<SpawnItemsFeature>() is { IsRecharging: true } spawner && Item.IsOnBoard)
        {
            spawner.FinishCooldown();
            Space.RemoveItem(Item, ItemRemovalKind.Consumed);
        }
    }
}
