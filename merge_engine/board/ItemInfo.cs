using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>An item definition: the configured item with its merge chain and level.</summary>
public sealed class ItemInfo
{
    public ItemInfo(Item model)
    {
        Model = model;
        Id = new MergeChainLevel(model.Chain.UnnyId, model.Level);
    }

    public Item Model { get; }

    public MergeChain Chain => Model.Chain;

    public int Level => Model.Level;

    public MergeChainLevel Id { get; }
}
