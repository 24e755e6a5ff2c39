using Balancy.Models;
using Dravo.MergeEngine.Profile.Shop;

namespace Game.Scripts.Windows;

/// <summary>One tab of the shop window: a kind of shop element, its cards as the shop has them now and its own timer.</summary>
public sealed class ShopSection
{
    public ShopSection(ShopSectionType type, string titleKey, Func<IReadOnlyList<ShopCard>> cards)
    {
        Type = type;
        TitleKey = titleKey;
        Cards = cards;
    }

    public ShopSectionType Type { get; }

    public string TitleKey { get; }

    public Func<IReadOnlyList<ShopCard>> Cards { get; }

    /// <summary>When the section's elements end or renew; none, or below 0: no timer.</summary>
    public TimeLeftGetter? TimeLeft { get; init; }

    /// <summary>The text of the timer, "{0}" the time.</summary>
    public string TimerKey { get; init; } = "Shop/EndsIn";

    /// <summary>The player has seen the section.</summary>
    public Action MarkShown { get; init; } = static () => { };

    /// <summary>The section's paid refresh, when it has one.</summary>
    public Func<DailyOfferRefreshWindowSetup?> Refresh { get; init; } = static () => null;
}
