using Balancy.DataEditor;
using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>An item definition: the configured item with its merge chain and level. One instance per configured item.</summary>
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

    /// <summary>The item's configured id.</summary>
    public string ItemId => Model.UnnyId;

    public IReadOnlyList<ItemFeatureBase> Features => Model.Features;

    /// <summary>The next level of the chain, or null at the chain's last level.</summary>
    public ItemInfo? NextLevel => Get(Chain.GetItem(Level + 1));

    public bool IsMaxLevel => Level >= Chain.MaxLevel;

    /// <summary>The definition of a configured item of the current content (null for null).</summary>
    public static ItemInfo? Get(Item? model)
    {
        if (model == null || model.Chain == null)
        {
            return null;
        }

        var run = MergeEngineRun.For(typeof(ItemInfo));
        var byModel = run.ItemInfos;
        var registry = ConfigRegistry.Current;
        if (!ReferenceEquals(registry, run.ItemInfosFor))
        {
            byModel.Clear();
            run.ItemInfosFor = registry;
        }

        if (!byModel.TryGetValue(model, out var info))
        {
            info = new ItemInfo(model);
            byModel.Add(model, info);
        }

        return info;
    }

    /// <summary>The definition of an item id, or null when the content has no such item.</summary>
    public static ItemInfo? Get(string? itemId) => Get(ConfigRegistry.Current.Get<Item>(itemId));

    /// <summary>The definition of a chain level, or null when the chain or the level does not exist.</summary>
    public static ItemInfo? Get(MergeChainLevel id) => Get(ConfigRegistry.Current.GetItem(id.MergeChainId, id.Level));

    /// <summary>The next level of an item's chain, or null at its last level.</summary>
    public static ItemInfo? GetNextLevel(ItemInfo info) => info.NextLevel;

    public override string ToString() => Id.ToString();
}
