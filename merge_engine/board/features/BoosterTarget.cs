/*
 * Runs its checks in order and stops at the first refusal, so a target that fails several gets the
 * reason of the earliest one. A refusal that comes from the consuming type or the booster itself
 * leaves the reason None.
 */
using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>Which items a generator booster can be dropped on: a plain generator that is recharging.</summary>
internal static class BoosterTarget
{
    public static bool Check(MergeItem booster, MergeItem other, ConsumingType consumingType, out ConsumeInabilityType reason)
    {
        reason = ConsumeInabilityType.None;
        if (consumingType != ConsumingType.Transference || booster.ModifierType != ItemModifierType.None || booster.IsBusy)
        {
            return false;
        }

        var spawner = other.Features.Get<SpawnItemsFeature>();
        if (spawner == null)
        {
            reason = ConsumeInabilityType.NotApplicable;
            return false;
        }

        // Only items with a SpawnItemsFeature get this far; one that has a modifier is
        // TargetLocked even when it is also busy or not recharging.
        if (other.ModifierType != ItemModifierType.None)
        {
            reason = ConsumeInabilityType.TargetLocked;
            return false;
        }

        if (other.IsBusy)
        {
            reason = ConsumeInabilityType.TargetBusy;
            return false;
        }

        if (!spawner.IsRecharging)
        {
            reason = ConsumeInabilityType.SpawnerFull;
            return false;
        }

        return true;
    }
}
