/*
 * Turns an item's current state into localized lines for the board scene. Description lets the
 * modifier decide first, then the first feature it recognises, and last the merge chain. A
 * generator goes on to GeneratorTap, which looks for whatever stops a spawn before it speaks of
 * the cost. Nothing is cached: each call reads the item, the config and the player's resources
 * anew, so a caller has to ask again when they change.
 */
using System.Globalization;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Tools.Time;
using Services.LiveOps;

namespace Game.Scripts.Merge;

/// <summary>What the board says about an item: its name, its level and a line on what it is good for.</summary>
public static class ItemTexts
{
    public static string Name(ItemInfo item) => Localize(item.Model.NameLoc);

    public static string Level(ItemInfo item) => Format("UI/LevelOf", item.Level, item.Chain.MaxLevel);

    /// <summary>A short description of an item as it stands on the board (its modifier and its features first).</summary>
    public static string Description(MergeItem item)
    {
        switch (item.ModifierType)
        {
            case ItemModifierType.InLock:
                return Localize("UI/HintLocked");
            case ItemModifierType.InBubble:
                var compensation = ItemInfo.Get(ConfigOf<BubblesConfig>()?.CompensationItem);
                return Format("UI/HintBubble", compensation is null ? string.Empty : Name(compensation));
            case ItemModifierType.InBox or ItemModifierType.InBoxFree:
                return Localize("UI/HintBox");
        }

        // The first feature with a case here wins, so for an item with several the order of
        // item.Features decides the line. Features without a case are passed over.
        foreach (var feature in item.Features)
        {
            switch (feature)
            {
                case SpawnItemsFeature spawner:
                    return GeneratorTap(item, spawner);
                case FixedSpawnItemsFeature chest:
                    return item.Space.IsFull ? Localize("UI/HintBoardFull") : Format("UI/HintChest", chest.AvailableSpawns);
                case GiveResourceFeature give:
                    return Format("UI/HintGiveResource", give.Amount, ResourceName(give.ResourceType));
                // The model's type is part of the match: a reducer with another kind of model gets
                // no line here and the loop goes on to the next feature.
                case CooldownReducerFeature when feature.Model is ItemFeatureCooldownReducer reducer:
                    return Format("UI/HintCooldownReducer", Duration(reducer.Amount));
                case SkipCooldownFeature:
                    return Localize("UI/HintSkipCooldown");
                case SpeedUpCooldownFeature speedUp when speedUp.Model is ItemFeatureSpeedUpCooldown model:
                    return speedUp.IsActivated ? Localize("UI/HintSpeedUpRunning") : Format("UI/HintSpeedUp", model.Multiplier, Duration(model.Duration));
                case UnlimitedEnergyFeature when feature.Model is ItemFeatureUnlimitedEnergy unlimited:
                    return Format("UI/HintUnlimitedEnergy", Duration(unlimited.Duration));
            }
        }

        return item.Info.NextLevel is { } next ? Format("UI/HintMerge", Name(next)) : Localize("UI/HintMaxLevel");
    }

    /// <summary>What the next tap on a generator does as things stand: what it costs, or why it makes nothing.</summary>
    public static string GeneratorTap(MergeItem item, SpawnItemsFeature spawner)
    {
        // The order of the checks is the order of importance: a recharging generator on a full
        // board reports the recharge, and a full board is reported before any price.
        if (spawner.AvailableSpawns <= 0 || spawner.IsInitialCooldown)
        {
            return Localize("UI/HintGeneratorRecharging");
        }

        if (item.Space.IsFull)
        {
            return Localize("UI/HintBoardFull");
        }

        if (spawner.Model.FreeSpawn)
        {
            return Format("UI/HintFreeGenerator", spawner.AvailableSpawns);
        }

        if (MergeEngineServices.Energy?.IsEnergyUnlimited == true)
        {
            return Format("UI/HintGeneratorUnlimited", spawner.AvailableSpawns);
        }

        var (resource, price) = SpawnPrice();
        var have = MergeEngineServices.Resources.GetAmount(resource);
        // Having exactly the price is enough: at a price of 2, an amount of 1 gives the cannot-pay
        // line and 2 gives the normal one.
        return have < price
            ? Format("UI/HintGeneratorCannotPay", price, ResourceName(resource), have)
            : Format("UI/HintGenerator", price, ResourceName(resource), spawner.AvailableSpawns);
    }

    /// <summary>What one spawn of a paid generator costs.</summary>
    public static (ResourceType Resource, int Price) SpawnPrice()
    {
        var config = ConfigOf<ItemsConfig>();
        // Without an ItemsConfig a spawn counts as costing 0 energy.
        return (config?.SpawnItemsPriceResource ?? ResourceType.Energy, config?.SpawnItemsPriceValue ?? 0);
    }

    public static string ResourceName(ResourceType resource) => Localize("Resources/" + resource);

    /// <summary>
    /// Time below zero is shown as zero.
    /// </summary>
    private static string Duration(float seconds) => TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    private static string Localize(string key) => LiveOpsService.Current.Localize(key);

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Localize(key), values);

    private static T? ConfigOf<T>()
        where T : BaseModel => MergeEngineServices.Config.GetSingle<T>();
}
