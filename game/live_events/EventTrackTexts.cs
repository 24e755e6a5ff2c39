using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine.Profile.UserLevels;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.LiveEvents;

/// <summary>How the event windows show a live event's level track: "Level x of y", the bar of the next level's experience, and its rewards.</summary>
public static class EventTrackTexts
{
    /// <param name="nextRewards">Which of the next level's rewards the player would get.</param>
    public static void Show(UserLevelController? track, int level, Text? levelText, SceneObject? fill, Text? nextRewardText, Func<RewardBase, bool> nextRewards)
    {
        var texts = LiveOpsService.Current;
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/LevelOf"), level, track?.MaxLevel ?? 1);
        }

        if (fill?.Rect is { } rect)
        {
            var next = track?.NextLevelExperience ?? 0;
            var share = track is null || track.IsMaxLevel ? 1f : next <= 0 ? 0f : Math.Clamp((float)track.Experience / next, 0f, 1f);
            rect.AnchorMax = new Vector2(share, 1);
        }

        if (nextRewardText is not null)
        {
            nextRewardText.Value = track is null || track.IsMaxLevel
                ? texts.Localize("Events/TopLevel")
                : string.Format(CultureInfo.InvariantCulture, texts.Localize("Events/NextReward"), ShopSections.Describe(track.NextLevelRewards.Where(nextRewards).ToArray()));
        }
    }
}
