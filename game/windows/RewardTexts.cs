using System.Globalization;
using Balancy.Models;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>What a configured reward gives, as the player reads it ("+50 Coins", "Gift", "Inventory"), and its picture.</summary>
public static class RewardTexts
{
    /// <summary>The picture of what a reward gives: its resource's icon, its item's or its decoration's picture; null for an unlocked content.</summary>
    public static Sprite? Picture(RewardBase reward) => reward switch
    {
        RewardResource resource => ItemSpriteAtlas.Instance.GetResource(resource.ResourceAmount.Resource),
        RewardItem { ItemAmount.Item: { } item } => ItemSpriteAtlas.Instance.Get(item.UnnyId),
        RewardIsleDecoration { Decoration: { } decoration } => UiParts.LoadSprite(DecorationPicture(decoration)),
        _ => null,
    };

    /// <summary>The picture of a decoration: a replaceable one's, or a unique one's first level.</summary>
    public static string DecorationPicture(IsleDecoration decoration) =>
        decoration.DecorationType == IsleDecorationType.Unique ? "Decorations/" + decoration.Name + "_Lvl1" : "Decorations/" + decoration.Name;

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
            RewardBattlePass => texts.Localize("UI/BattlePass"),
            RewardIsleDecoration { Decoration: { } decoration } => texts.Localize(decoration.NameLoc),
            _ => reward.UnnyId,
        };
    }
}
