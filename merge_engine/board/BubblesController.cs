using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// The bubble items of one board: each lasts its life time (kept in its saved record) and then turns into the
/// compensation item, unless the player pops it for its price first.
/// </summary>
public sealed class BubblesController
{
    private readonly MergeSpaceController _space;
    private readonly List<MergeItem> _bubbles = new();
    private readonly List<MergeItem> _expired = new();

    internal BubblesController(MergeSpaceController space)
    {
        _space = space;
    }

    public IReadOnlyList<MergeItem> Bubbles => _bubbles;

    private static BubblesConfig Config => ConfigRegistry.Current.GetSingle<BubblesConfig>() ?? new BubblesConfig();

    public bool IsBubble(MergeItem item) => _bubbles.Contains(item);

    /// <summary>The price of popping a bubble now.</summary>
    public (ResourceType Resource, int Amount) GetPopPrice(MergeItem item) => (Config.PopPriceResource, Config.PopPriceValue);

    /// <summary>The player pops a bubble for its price; false when the item is no bubble or the price cannot be paid.</summary>
    public bool Pop(MergeItem item)
    {
        if (!IsBubble(item))
        {
            return false;
        }

        Log.Info(this, "Try pop bubble");
        var (resource, amount) = GetPopPrice(item);
        if (amount > 0 && !MergeEngineServices.Resources.TrySubtract(resource, amount, ResourceChangeReason.PopBubble))
        {
            return false;
        }

        Log.Info(this, "Pop bubble");
        Unregister(item);
        _space.MakeOrdinary(item);
        _space.SelectCell(item.Cell);
        _space.View?.RefreshItem(item);
        EventsController.Fire(new BubblePoppedEvent(true));
        return true;
    }

    /// <summary>A bubble's time ran out: it leaves, the compensation item takes its cell.</summary>
    public void Expire(MergeItem item)
    {
        if (!Unregister(item))
        {
            return;
        }

        var cell = item.Cell;
        _space.RemoveItem(item, ItemRemovalKind.BubbleExpired);
        var compensation = ItemInfo.Get(Config.CompensationItem);
        if (compensation != null)
        {
            _space.SpawnItem(compensation.Id, ItemModifierType.None, cell, cell);
        }

        EventsController.Fire(new BubblePoppedEvent(false));
    }

    internal void Register(MergeItem item)
    {
        if (_bubbles.Contains(item))
        {
            return;
        }

        if (item.Profile.BubbleTimeLeft <= 0 || !float.IsFinite(item.Profile.BubbleTimeLeft))
        {
            item.Profile.BubbleTimeLeft = Math.Max(0.01f, Config.LifeTime);
        }

        _bubbles.Add(item);
    }

    internal bool Unregister(MergeItem item) => _bubbles.Remove(item);

    internal void Tick(float deltaRealTime)
    {
        if (_bubbles.Count == 0)
        {
            return;
        }

        _expired.Clear();
        foreach (var bubble in _bubbles)
        {
            bubble.Profile.BubbleTimeLeft -= deltaRealTime;
            if (bubble.Profile.BubbleTimeLeft <= 0)
            {
                _expired.Add(bubble);
            }
        }

        if (_expired.Count == 0)
        {
            return;
        }

        var expired = _expired.ToArray();
        _expired.Clear();
        foreach (var bubble in expired)
        {
            Expire(bubble);
        }
    }
}
