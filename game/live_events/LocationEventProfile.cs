using Dravo.MergeEngine.Profile.InteractiveEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>The saved state of a location event: the common state and the prices its shop reached.</summary>
public sealed class LocationEventProfile : InteractiveEventProfile
{
    /// <summary>The price of each shop item bought at least once (item id to amount); others cost their configured price.</summary>
    public Dictionary<string, int> ShopPrices = new(StringComparer.Ordinal);
}
