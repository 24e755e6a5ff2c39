using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine;

// Selling an item from the board.
public sealed partial class MergeSpaceController
{
    private static ItemsConfig ItemsSettings => ConfigRegistry.Current.GetSingle<ItemsConfig>() ?? new ItemsConfig();

    /// <summary>Whether an item can be sold: it stands free on this board (not in a box, a lock or a bubble).</summary>
    public bool CanSell(MergeItem item) => item.IsOnBoard && item.Space == this && item.ModifierType == ItemModifierType.None && !Bubbles.IsBubble(item);

    /// <summary>What selling the item gives.</summary>
    public (ResourceType Resource, int Amount) GetSellPrice(MergeItem item)
    {
        var settings = ItemsSettings;
        return (settings.SellPriceResource, Math.Max(0, settings.SellPricePerLevel) * item.Info.Level);
    }

    /// <summary>Takes the item off the board and gives its price; false when it cannot be sold.</summary>
    public bool TrySell(MergeItem item)
    {
        if (!CanSell(item))
        {
            return false;
        }

        var (resource, amount) = GetSellPrice(item);
        Log.Info(this, string.Format("Sell {0} for {1} {2}", item.Info, amount, resource));
        RemoveItem(item);
        if (amount > 0 && resource != ResourceType.None)
        {
            MergeEngineServices.Resources.Add(resource, amount, ResourceChangeReason.SellItem);
        }

        return true;
    }
}
