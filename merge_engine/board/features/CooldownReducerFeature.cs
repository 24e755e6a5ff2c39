/*
 * Leaves the drop rules to BoosterTarget and does its work in Apply, which the base Consume calls
 * at once or after the player confirms.
 */
using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>Dropped on a recharging generator, takes seconds off its recharge and is used up.</summary>
public sealed class CooldownReducerFeature : ItemFeature
{
    private readonly ItemFeatureCooldownReducer _model;

    public CooldownReducerFeature(MergeItem item, ItemFeatureCooldownReducer model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public override bool CanConsume(MergeItem other, ConsumingType consumingType, out ConsumeInabilityType reason) =>
        BoosterTarget.Check(Item, other, consumingType, out reason);

    protected override void Apply(MergeItem other)
    {
        var spawner = other.Features.Get<SpawnItemsFeature>();
        // Consume does not ask CanConsume again, so the target and the booster's place on the
        // board are tested here; on failure the booster is kept and no event fires.
        if (spawner == null || !Item.IsOnBoard)
        {
            return;
        }

        spawner.ReduceCooldown(_model.Amount);
        Space.RemoveItem(Item, ItemRemovalKind.Consumed);
        EventsController.Fire(new CooldownReducerUsedEvent(ItemFeatureType.CooldownReducer));
    }
}
