using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Inventory;

/// <summary>Section "Inventory": the saved records of items stored off the board. Nothing here fires an event.</summary>
public sealed class InventoryManager : ProfileManager<InventoryProfile>
{
    public const string Key = "Inventory";

    public InventoryManager()
        : base(Key)
    {
    }

    public int InventorySize => Profile.Inventory.Count;

    /// <summary>A copy of the slots.</summary>
    public IReadOnlyList<ItemProfile?> ItemProfiles => Profile.Inventory.ToArray();

    public int OccupiedSlots => Profile.Inventory.Count(i => i != null);

    private static InventoryConfig Config => ConfigRegistry.Current.GetSingle<InventoryConfig>() ?? new InventoryConfig();

    public bool CanAddItem() => Profile.Inventory.Contains(null);

    /// <summary>Puts the record into the first empty slot.</summary>
    public bool TryAddItem(ItemProfile item)
    {
        var slot = Profile.Inventory.IndexOf(null);
        if (slot < 0 || Profile.Inventory.Contains(item))
        {
            return false;
        }

        Profile.Inventory[slot] = item;
        return true;
    }

    public void RemoveItem(ItemProfile item)
    {
        var slot = Profile.Inventory.IndexOf(item);
        if (slot >= 0)
        {
            Profile.Inventory[slot] = null;
        }
    }

    /// <summary>Empties every slot; the slots stay.</summary>
    public void Clear()
    {
        for (var i = 0; i < Profile.Inventory.Count; i++)
        {
            Profile.Inventory[i] = null;
        }
    }

    /// <summary>The price of the next slot, or -1 when no slot is left to buy.</summary>
    public int GetNextSlotBuyPrice()
    {
        var prices = Config.SlotPrices;
        return Profile.BoughtSlots < prices.Count ? prices[Profile.BoughtSlots] : -1;
    }

    public bool TryBuyNextSlot()
    {
        var price = GetNextSlotBuyPrice();
        if (price < 0 || !MergeEngineServices.Resources.TrySubtract(Config.SlotPriceResource, price, ResourceChangeReason.BuyInventorySlot))
        {
            return false;
        }

        Profile.BoughtSlots++;
        Profile.Inventory.Add(null);
        return true;
    }

    protected override InventoryProfile CreateDefaultProfile()
    {
        var profile = new InventoryProfile();
        for (var i = 0; i < Math.Max(0, Config.StartSlots); i++)
        {
            profile.Inventory.Add(null);
        }

        return profile;
    }

    protected override void OnProfileSet()
    {
        Profile.Inventory ??= new List<ItemProfile?>();
    }
}
