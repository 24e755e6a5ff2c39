using Dravo.MergeEngine.Profile.Items;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Inventory;

/// <summary>Section "Inventory": the slots in order; an empty slot is null.</summary>
public sealed class InventoryProfile : IProfile
{
    public List<ItemProfile?> Inventory { get; set; } = new();

    /// <summary>Slots bought so far (the next slot's price is the next entry of the price list).</summary>
    public int BoughtSlots { get; set; }
}
