using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Items;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>Common base of the item features: the saved state at the feature's position and the confirmed consume.</summary>
public abstract class ItemFeature : IItemFeature
{
    private readonly int _index;

    protected ItemFeature(MergeItem item, ItemFeatureBase model, int index)
    {
        Item = item;
        Model = model;
        _index = index;
    }

    public ItemFeatureType Type => Model.Type;

    public ItemFeatureBase Model { get; }

    public MergeItem Item { get; }

    public ItemFeatureStateProfile? State => _index < Item.Profile.Features.Count ? Item.Profile.Features[_index] : null;

    public virtual bool NeedsTick => false;

    protected MergeSpaceController Space => Item.Space;

    /// <summary>The item is on its board, without a modifier, and free to act.</summary>
    protected bool IsUsable => Item.IsOnBoard && !Item.IsBusy && Item.ModifierType == ItemModifierType.None;

    public virtual bool CanActivate() => false;

    public virtual void Activate()
    {
    }

    public virtual ItemFeatureStateProfile? MergeState(ItemFeatureBase model, ItemFeatureStateProfile? dragged, ItemFeatureStateProfile? target) => CreateDefaultState();

    public virtual bool CanConsume(MergeItem other, ConsumingType consumingType, out ConsumeInabilityType reason)
    {
        reason = ConsumeInabilityType.None;
        return false;
    }

    public void Consume(MergeItem other, out bool pending)
    {
        if (!Model.IsConsumeConfirmationRequired)
        {
            pending = false;
            Apply(other);
            return;
        }

        pending = true;
        var answered = false;
        var space = Space;
        EventsController.Fire(new OpenConsumeConfirmationWindowEvent(
            Item.Features.FirstType,
            Item.Info,
            other.Info,
            () =>
            {
                if (answered)
                {
                    return;
                }

                answered = true;
                if (Item.IsOnBoard && other.IsOnBoard)
                {
                    Apply(other);
                }

                space.ClearPendingDrop();
            },
            () =>
            {
                if (answered)
                {
                    return;
                }

                answered = true;
                space.CancelPendingDrop();
            }));
    }

    public virtual void Tick(float deltaRealTime)
    {
    }

    /// <summary>The state a new item starts with; null for a feature without state.</summary>
    public virtual ItemFeatureStateProfile? CreateDefaultState() => null;

    /// <summary>Brings a loaded state inside the bounds of the current model; true when something had to change.</summary>
    public virtual bool ClampState(ItemFeatureStateProfile state) => false;

    /// <summary>What the feature does to the item it is used on.</summary>
    protected virtual void Apply(MergeItem other)
    {
    }
}
