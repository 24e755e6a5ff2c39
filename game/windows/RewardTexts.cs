using System.Globalization;
using Balancy.Models;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>What a configured reward gives, as the player reads it: "+50 Coins", "Gift Chest", "Inventory".</summary>
public static class RewardTexts
{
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
