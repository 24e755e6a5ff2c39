using Dravo.Profile;
using Dravo.Tools.Time;
using GameEngine;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Section "Shop": creates the shop's controllers when the section starts and feeds them real time. The time the
/// game was away (wall clock since the last save; a clock set back counts as none) is handed to them once, at their
/// creation.
/// </summary>
public sealed class ShopManager : ProfileManager<ShopProfile>
{
    public const string Key = "Shop";

    private readonly TickDelegate _tick;
    private bool _ticking;
    private bool _stamping;
    private double _timeAway;
    private readonly SaveClock _saveClock = new();

    public ShopManager()
        : base(Key)
    {
        _tick = OnTick;
    }

    public PurchasesManager Purchases => PurchasesManager.Instance;

    public ShopOffersGroupController OffersGroup { get; private set; } = null!;

    public ShopConditionOffersController ConditionOffers { get; private set; } = null!;

    public ShopSpecialOffersController SpecialOffers { get; private set; } = null!;

    public ShopDailyDealsController DailyDeals { get; private set; } = null!;

    public ShopDailyOfferController DailyOffer { get; private set; } = null!;

    public ShopBoxesController Boxes { get; private set; } = null!;

    public ShopResourceItemsController ResourceItems { get; private set; } = null!;

    public ShopBoostersController Boosters { get; private set; } = null!;

    /// <summary>Announces the active special offers that show themselves; the game calls it at the end of start-up.</summary>
    public void ShowActiveSpecialOffers() => SpecialOffers?.ShowActiveOffers();

    /// <summary>Makes the daily bonus available or not (the park piggy bank).</summary>
    public void SetPiggyAvailable(bool isAvailable) => DailyDeals?.SetDailyBonusAvailable(isAvailable);

    /// <summary>The paid refresh of the daily offer: false (nothing paid, nothing built) when it cannot be paid.</summary>
    public bool GenerateNewDailyOffer() => DailyOffer?.TryRefresh() == PurchaseResult.Bought;

    /// <summary>True while an offers group runs with offers left to buy.</summary>
    public bool HaveGroupOffers() => OffersGroup?.HaveGroupOffers ?? false;

    protected override ShopProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        var profile = Profile;
        profile.OffersGroup ??= new ShopOffersGroupProfile();
        profile.ConditionOffers ??= new ShopConditionOffersProfile();
        profile.SpecialOffers ??= new ShopSpecialOffersProfile();
        profile.DailyDeals ??= new ShopDailyDealsProfile();
        profile.DailyOffer ??= new ShopDailyOfferProfile();
        profile.Boxes ??= new ShopBoxesProfile();

        _timeAway = _saveClock.Read(profile.SavedAt);
        if (!_stamping)
        {
            _stamping = true;
            ProfileController.Instance.GoingToSerializeProfileEvent += Stamp;
        }
    }

    protected override void OnStart()
    {
        DisposeControllers();
        var away = _timeAway;
        _timeAway = 0;
        var profile = Profile;
        OffersGroup = new ShopOffersGroupController(profile.OffersGroup, Purchases, away);
        ConditionOffers = new ShopConditionOffersController(profile.ConditionOffers, Purchases, away);
        SpecialOffers = new ShopSpecialOffersController(profile.SpecialOffers, Purchases, away);
        DailyDeals = new ShopDailyDealsController(profile.DailyDeals, Purchases, away);
        DailyOffer = new ShopDailyOfferController(profile.DailyOffer, Purchases, away);
        Boxes = new ShopBoxesController(profile.Boxes, Purchases);
        ResourceItems = new ShopResourceItemsController(Purchases);
        Boosters = new ShopBoostersController(Purchases);
        if (!_ticking)
        {
            _ticking = true;
            RealTimeTicker.AddListener(_tick);
        }
    }

    protected override void OnReset()
    {
        DisposeControllers();
        if (_ticking)
        {
            _ticking = false;
            RealTimeTicker.RemoveListener(_tick);
        }
    }

    private void OnTick(float deltaRealTime)
    {
        OffersGroup.Tick(deltaRealTime);
        ConditionOffers.Tick(deltaRealTime);
        SpecialOffers.Tick(deltaRealTime);
        DailyDeals.Tick(deltaRealTime);
        DailyOffer.Tick(deltaRealTime);
    }

    private void Stamp() => Profile.SavedAt = _saveClock.Stamp();

    private void DisposeControllers()
    {
        ConditionOffers?.Dispose();
        SpecialOffers?.Dispose();
        Boxes?.Dispose();
    }
}
