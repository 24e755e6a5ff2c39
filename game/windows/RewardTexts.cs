using System.Globalization;
using Balancy.Models;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>What a configured reward gives, as the player reads it ("+50 Coins", "Gift", "Inventory"), and its picture.</summary>
public static class RewardTexts
{
    /// <summary>The picture of what a reward gives: its resource's icon or its item's picture; null for an unlocked content.</summary>
    public static Sprite? Picture(RewardBase reward) => reward switch
    {
        RewardResource resource => ItemSpriteAtlas.Instance.GetResource(resource.ResourceAmount.Resource),
        RewardItem { ItemAmount.Item: { } item } => ItemSpriteAtlas.Instance.Get(item.UnnyId),
        _ => null,
    };

    public static string Describe(RewardBase reward)
    {
        var texts = LiveOpsService.Current;
        return reward switch
        {
            RewardResource resource => string.Format(
                CultureInfo.InvariantCulture, "+{0} {1}", resource.ResourceAmount.Amount, texts.Localize("Resources/" + resource.ResourceAmount.Resource)),
            RewardItem { ItemAmount.Item: { } item } items => items.ItemAmount.Count > 1
                ? string.Format(CultureInfo.InvariantCulture, "{0} x{1}", texts.Localize(item.NameLoc), items.ItemAmount.Count)
                : texts.Localize(item.NameLoc),
            RewardUnlockContent unlock => texts.Localize("UI/" + unlock.ContentId),
            _ => reward.UnnyId,
        };
    }
}
