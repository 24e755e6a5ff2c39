using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Profile;
using Dravo.Tools.Log;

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
        return price >= 0 && PurchasesManager.Instance.TryPurchase(this, "inventory slot", Config.SlotPriceResource, price, ResourceChangeReason.BuyInventorySlot, () =>
        {
            Profile.BoughtSlots++;
            Profile.Inventory.Add(null);
        }) == PurchaseResult.Bought;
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
        if (Profile.BoughtSlots < 0)
        {
            Log.Warning(this, string.Format(CultureInfo.InvariantCulture, "Saved bought slots {0} is read as 0", Profile.BoughtSlots));
            Profile.BoughtSlots = 0;
        }

        // Without the content's record nothing can be checked, and nothing the player paid for is taken away.
        if (ConfigRegistry.Current.GetSingle<InventoryConfig>() is not { } config)
        {
            return;
        }

        if (Profile.BoughtSlots > config.SlotPrices.Count)
        {
            Log.Warning(this, string.Format(CultureInfo.InvariantCulture, "Saved bought slots {0} is more than the content sells; read as {1}", Profile.BoughtSlots, config.SlotPrices.Count));
            Profile.BoughtSlots = config.SlotPrices.Count;
        }

        // Empty slots past the most the content gives are dropped; stored items are all kept.
        var most = Math.Max(0, config.StartSlots) + config.SlotPrices.Count;
        var slots = Profile.Inventory;
        if (slots.Count > most)
        {
            var before = slots.Count;
            for (var i = slots.Count - 1; i >= 0 && slots.Count > most; i--)
            {
                if (slots[i] == null)
                {
                    slots.RemoveAt(i);
                }
            }

            Log.Warning(this, string.Format(CultureInfo.InvariantCulture, "Saved inventory has {0} slots, more than the {1} the content gives; {2} are kept", before, most, slots.Count));
        }
    }
}
