/*
 * Holds an item's runtime features in a list whose positions match both the definition's models
 * and the saved states in the item's profile. Build creates the features and aligns the states,
 * and must run before MergeStatesFrom, which goes through the built features and overwrites their
 * states. Activate, Tick and the lookups then work on that list. NeedsTick is a stored answer,
 * renewed by Build and RefreshTickNeed.
 */
using System.Collections;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>The features of one item, in the order of its definition.</summary>
public sealed class ItemFeatureSet : IReadOnlyList<IItemFeature>
{
    private readonly MergeItem _item;
    private readonly List<ItemFeature> _features = new();
    /// <summary>
    /// Scratch list for Activate, empty between calls.
    /// </summary>
    private readonly List<ItemFeature> _activating = new();

    internal ItemFeatureSet(MergeItem item)
    {
        _item = item;
    }

    public int Count => _features.Count;

    /// <summary>The type of the first feature, None without features.</summary>
    public ItemFeatureType FirstType => _features.Count > 0 ? _features[0].Type : ItemFeatureType.None;

    public bool NeedsTick { get; private set; }

    public IItemFeature this[int index] => _features[index];

    /// <summary>
    /// Returns the first match in definition order, or null.
    /// </summary>
    public T? Get<T>()
        where T : class, IItemFeature
    {
        foreach (var feature in _features)
        {
            if (feature is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    public bool CanActivate()
    {
        foreach (var feature in _features)
        {
            if (feature.CanActivate())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Activates every feature that can be, each followed by <see cref="ItemFeatureUsedEvent"/>, then fires
    /// <see cref="ItemUsedEvent"/> once when any was.
    /// </summary>
    public bool Activate()
    {
        // The features are all asked before the first one acts, so one that takes the item off the
        // board does not keep the later ones from running.
        _activating.Clear();
        foreach (var feature in _features)
        {
            if (feature.CanActivate())
            {
                _activating.Add(feature);
            }
        }

        if (_activating.Count == 0)
        {
            return false;
        }

        // The loop runs over its own copy because a feature or an event handler may call back into
        // this set and refill the scratch list.
        var activated = _activating.ToArray();
        _activating.Clear();
        foreach (var feature in activated)
        {
            feature.Activate();
            EventsController.Fire(new ItemFeatureUsedEvent(feature.Type));
        }

        EventsController.Fire(new ItemUsedEvent(_item.Info.Id));
        return true;
    }

    public void Tick(float deltaRealTime)
    {
        // The count is read again on each pass, so a tick that changes the list does not break the
        // loop as it would break an enumerator.
        for (var i = 0; i < _features.Count; i++)
        {
            if (_features[i].NeedsTick)
            {
                _features[i].Tick(deltaRealTime);
            }
        }
    }

    public IEnumerator<IItemFeature> GetEnumerator() => _features.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Makes the features of the definition and fits the saved states to them (a new item gets default states).</summary>
    internal void Build(bool isNew)
    {
        _features.Clear();
        var models = _item.Info.Features;
        var states = _item.Profile.Features;
        var fixedStates = false;
        for (var i = 0; i < models.Count; i++)
        {
            var feature = ItemFeatureFactory.Create(_item, models[i], i);
            _features.Add(feature);
            var saved = i < states.Count ? states[i] : null;
            var fresh = feature.CreateDefaultState();
            if (fresh == null)
            {
                // A null still fills the position, which keeps the states of later features at
                // their own index.
                SetState(states, i, null);
            }
            else if (saved == null || saved.Type != fresh.Type)
            {
                // Default states are expected on a new item; on a loaded one a missing or
                // mismatched state counts as a repair and is logged.
                fixedStates |= !isNew;
                SetState(states, i, fresh);
            }
            else
            {
                fixedStates |= feature.ClampState(saved);
            }
        }

        // States beyond the last model belong to no feature and are cut off.
        if (states.Count > models.Count)
        {
            states.RemoveRange(models.Count, states.Count - models.Count);
        }

        if (fixedStates)
        {
            Log.Error(_item.Space, $"Saved feature states of {_item.Info.Id} at {_item.Cell} did not fit its features and were repaired");
        }

        NeedsTick = _features.Exists(f => f.NeedsTick);
    }

    /// <summary>Gives the new item of a merge the combined states of the merged items, where the dragged item had the same feature.</summary>
    internal void MergeStatesFrom(MergeItem dragged, MergeItem target)
    {
        var states = _item.Profile.Features;
        var draggedStates = dragged.Profile.Features;
        var targetStates = target.Profile.Features;
        for (var i = 0; i < _features.Count; i++)
        {
            var fromDragged = i < draggedStates.Count ? draggedStates[i] : null;
            // Without a dragged state of the same type, the feature keeps the state it already
            // has.
            if (fromDragged == null || fromDragged.Type != _features[i].Type)
            {
                continue;
            }

            var fromTarget = i < targetStates.Count ? targetStates[i] : null;
            var model = i < target.Info.Features.Count ? target.Info.Features[i] : _features[i].Model;
            // A target state of another type is passed as null, and the feature decides what that
            // means; FixedSpawnItemsFeature takes it as 0 used.
            var merged = _features[i].MergeState(model, fromDragged, fromTarget?.Type == fromDragged.Type ? fromTarget : null);
            if (merged != null)
            {
                // The merged state must fit this item's model too: two fixed lists of 5 with 5
                // used each merge to 5, which is clamped to 4 used and 1 left.
                _features[i].ClampState(merged);
                SetState(states, i, merged);
            }
        }
    }

    /// <summary>
    /// Needed when a feature's NeedsTick changes after Build, since the stored value does not
    /// follow it.
    /// </summary>
    internal void RefreshTickNeed() => NeedsTick = _features.Exists(f => f.NeedsTick);

    private static void SetState(List<ItemFeatureStateProfile?> states, int index, ItemFeatureStateProfile? state)
    {
        // Pads with nulls up to the index, so a profile with no states yet can be filled at any
        // position.
        while (states.Count <= index)
        {
            states.Add(null);
        }

        states[index] = state;
    }
}
