using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Section "Shop": the state of every shop controller, and the wall-clock time of the last save.</summary>
public sealed class ShopProfile : IProfile
{
    public ShopOffersGroupProfile OffersGroup = new();
    public ShopConditionOffersProfile ConditionOffers = new();
    public ShopSpecialOffersProfile SpecialOffers = new();
    public ShopDailyDealsProfile DailyDeals = new();
    public ShopDailyOfferProfile DailyOffer = new();
    public ShopBoxesProfile Boxes = new();

    /// <summary>
    /// Wall-clock time of the last save, never moved backwards: the time away at the next start is measured from it,
    /// so a clock set back and forward again does not count the same hours twice.
    /// </summary>
    public DateTimeOffset? SavedAt;
}
