using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the generator-sale confirmation: the generator and what selling it gives.</summary>
public sealed class GeneratorSellConfirmWindowSetup : WindowSetup
{
    public GeneratorSellConfirmWindowSetup(MergeItem item)
    {
        Item = item;
        (PriceResource, PriceAmount) = item.Space.GetSellPrice(item);
    }

    public MergeItem Item { get; }

    public ResourceType PriceResource { get; }

    public int PriceAmount { get; }
}
