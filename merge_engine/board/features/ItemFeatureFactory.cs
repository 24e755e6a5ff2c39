/*
 * Chooses the runtime class by the model's own class, and by its Type value only for SkipCooldown
 * once no class has matched; a model that fits nothing becomes a PlainItemFeature.
 */
using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>Makes the runtime feature of a configured one.</summary>
internal static class ItemFeatureFactory
{
    /// <summary>
    /// The index must be the model's position in the item's definition, because the feature finds
    /// its saved state by it.
    /// </summary>
    public static ItemFeature Create(MergeItem item, ItemFeatureBase model, int index) => model switch
    {
        ItemFeatureSpawnItems spawn => new SpawnItemsFeature(item, spawn, index),
        ItemFeatureFixedSpawnItems fixedSpawn => new FixedSpawnItemsFeature(item, fixedSpawn, index),
        ItemFeatureCooldownReducer reducer => new CooldownReducerFeature(item, reducer, index),
        ItemFeatureGiveResource give => new GiveResourceFeature(item, give, index),
        ItemFeatureUnlimitedEnergy unlimited => new UnlimitedEnergyFeature(item, unlimited, index),
        ItemFeatureSpeedUpCooldown speedUp => new SpeedUpCooldownFeature(item, speedUp, index),
        _ when model.Type == ItemFeatureType.SkipCooldown => new SkipCooldownFeature(item, model, index),
        _ => new PlainItemFeature(item, model, index),
    };
}
