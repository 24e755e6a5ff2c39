/*
 * Runs a timed booster whose flag and remaining seconds live in the item's feature state. Activate
 * sets both, Tick counts the time down and removes the item at zero, and Multiplier can exceed 1
 * only in between. ClampState brings a state that does not fit the model back into range.
 */
using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;

namespace Dravo.MergeEngine;

/// <summary>A booster that, once tapped, makes its board's generators recharge faster until its time runs out.</summary>
public sealed class SpeedUpCooldownFeature : ItemFeature
{
    private readonly ItemFeatureSpeedUpCooldown _model;

    public SpeedUpCooldownFeature(MergeItem item, ItemFeatureSpeedUpCooldown model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public override bool NeedsTick => true;

    public bool IsActivated => State?.IsActivated ?? false;

    public float TimeLeft => State?.TimeLeft ?? 0;

    /// <summary>How much faster generators recharge while this booster runs (1 when it does not).</summary>
    public float Multiplier => IsActivated ? Math.Max(1f, _model.Multiplier) : 1f;

    public override bool CanActivate() => IsUsable && !IsActivated && _model.Duration > 0;

    public override void Activate()
    {
        var state = State!;
        state.IsActivated = true;
        state.TimeLeft = _model.Duration;
        Space.View?.RefreshItem(Item);
    }

    public override void Tick(float deltaRealTime)
    {
        var state = State;
        if (state is not { IsActivated: true } || !Item.IsOnBoard)
        {
            return;
        }

        // Takes off plain real seconds, and only while the item is on the board, so the time
        // stands still elsewhere.
        state.TimeLeft -= deltaRealTime;
        if (state.TimeLeft <= 0)
        {
            Space.RemoveItem(Item, ItemRemovalKind.UsedUp);
        }
    }

    public override ItemFeatureStateProfile CreateDefaultState() => new() { Type = ItemFeatureType.SpeedUpCooldown };

    public override bool ClampState(ItemFeatureStateProfile state)
    {
        var before = (state.IsActivated, state.TimeLeft);
        // The time is clamped first because the flag depends on it: with a Duration of 60, an
        // active state with 90 left becomes 60 and stays active, while NaN becomes 0 and turns the
        // flag off.
        state.TimeLeft = float.IsFinite(state.TimeLeft) ? Math.Clamp(state.TimeLeft, 0, Math.Max(0, _model.Duration)) : 0;
        state.IsActivated &= state.TimeLeft > 0;
        return before != (state.IsActivated, state.TimeLeft);
    }
}
