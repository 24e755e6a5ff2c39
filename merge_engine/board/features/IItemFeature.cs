using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;

namespace Dravo.MergeEngine;

/// <summary>One feature of a board item: something it does when tapped, when dropped on another item, or over time.</summary>
public interface IItemFeature
{
    ItemFeatureType Type { get; }

    ItemFeatureBase Model { get; }

    MergeItem Item { get; }

    /// <summary>The feature's saved state, or null for a feature without one.</summary>
    ItemFeatureStateProfile? State { get; }

    /// <summary>The feature changes over time and wants <see cref="Tick"/>.</summary>
    bool NeedsTick { get; }

    bool CanActivate();

    void Activate();

    /// <summary>
    /// The state of this feature on an item made by merging two items: <paramref name="dragged"/> and
    /// <paramref name="target"/> are the saved states of the merged items' features at this position.
    /// </summary>
    ItemFeatureStateProfile? MergeState(ItemFeatureBase model, ItemFeatureStateProfile? dragged, ItemFeatureStateProfile? target);

    /// <summary>Whether the feature can be applied to <paramref name="other"/>; a refusal may give the reason to show.</summary>
    bool CanConsume(MergeItem other, ConsumingType consumingType, out ConsumeInabilityType reason);

    /// <summary>Applies the feature to <paramref name="other"/> now, or asks for confirmation and reports the consume as pending.</summary>
    void Consume(MergeItem other, out bool pending);

    void Tick(float deltaRealTime);
}
