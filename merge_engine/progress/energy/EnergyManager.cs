using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Resources;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Profile;
using Dravo.Tools.Time;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.EnergyEvents;

namespace Dravo.MergeEngine.Profile.Energy;

/// <summary>
/// Section "Energy": refills energy over real time up to the configured maximum, runs unlimited energy, sells
/// energy at a price that grows with each purchase of the day and resets at local midnight.
/// </summary>
public sealed class EnergyManager : ProfileManager<EnergyProfile>
{
    public const string Key = "Energy";

    private const double MaxSecondsToMidnight = 25 * 3600;

    private readonly TickDelegate _tick;
    private bool _ticking;
    private bool _stamping;
    private readonly SaveClock _saveClock = new();
    private double _timeAway;

    public EnergyManager()
        : base(Key)
    {
        _tick = OnTick;
    }

    /// <summary>The zone whose midnight resets the price; the machine's own unless a test sets another.</summary>
    [ProcessWide("the device's time zone; the tests that replace it, hosts and restarts included, run alone")]
    public static TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public bool IsEnergyUnlimited => Profile.IsEnergyUnlimited;

    public bool IsEnergyRestoring => Profile.IsEnergyRestoring;

    /// <summary>Seconds to the next refill step, 0 when full.</summary>
    public float TimeToNextRestore => Profile.IsEnergyRestoring ? Math.Max(0, Profile.TimeLeft) : 0;

    /// <summary>Seconds of unlimited energy left; 0 when it does not run.</summary>
    public float UnlimitedTimeLeft => Profile.IsEnergyUnlimited ? Math.Max(0, Profile.UnlimitedTimeLeft) : 0;

    public int MaxEnergy => Config.MaxEnergy;

    private static ResourcesConfig Config => ConfigRegistry.Current.GetSingle<ResourcesConfig>() ?? new ResourcesConfig();

    private static ResourcesManager Resources => MergeEngineServices.Resources;

    /// <summary>The price of the next purchase.</summary>
    public int GetEnergyPrice() => Config.EnergyStartPriceAmount + (int)(Config.EnergyPriceMultiplier * Profile.BuysCount);

    /// <summary>Buys one refill at the current price.</summary>
    public bool TryBuyEnergy()
    {
        var config = Config;
        return PurchasesManager.Instance.TryPurchase(this, "energy", config.EnergyPriceResource, GetEnergyPrice(), ResourceChangeReason.BuyEnergy, () =>
        {
            Resources.Add(ResourceType.Energy, config.EnergyBuyAmount, ResourceChangeReason.BuyEnergy);
            Profile.BuysCount++;
        }) == PurchaseResult.Bought;
    }

    /// <summary>Energy one refill gives, bought or for a watched rewarded ad.</summary>
    public int RefillAmount => Config.EnergyBuyAmount;

    /// <summary>The refill a watched rewarded ad gives: one purchase's energy, for free.</summary>
    public void AddAdRefill() => Resources.Add(ResourceType.Energy, RefillAmount, ResourceChangeReason.Reward);

    /// <summary>Adds seconds of unlimited energy (extends a running one).</summary>
    public void AddUnlimitedEnergy(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        Profile.UnlimitedTimeLeft = Profile.IsEnergyUnlimited ? Profile.UnlimitedTimeLeft + seconds : seconds;
        Profile.IsEnergyUnlimited = true;
    }

    /// <summary>One real-time step: unlimited energy, then the refill, then the price-reset countdown.</summary>
    public void OnTick(float deltaRealTime) => Advance(deltaRealTime);

    public void ResetEnergyPrice()
    {
        Profile.BuysCount = 0;
        Profile.TimeForPriceResetLeft = SecondsToNextMidnight();
        EventsController.Fire(new EnergyPriceResetEvent(GetEnergyPrice()));
    }

    /// <summary>Seconds from now to the next local midnight of <see cref="TimeZone"/>, daylight-saving changes included.</summary>
    public static double SecondsToNextMidnight()
    {
        var now = EngineTime.UtcNow;
        var local = TimeZoneInfo.ConvertTime(now, TimeZone);
        var midnight = local.Date.AddDays(1);
        var offset = TimeZone.IsInvalidTime(midnight) ? TimeZone.GetUtcOffset(midnight.AddHours(1)) : TimeZone.GetUtcOffset(midnight);
        return Math.Max(0, (new DateTimeOffset(midnight, offset) - now).TotalSeconds);
    }

    protected override EnergyProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        var config = Config;
        var profile = Profile;
        profile.TimeLeft = (float)SavedTime.Clamp(profile.TimeLeft, config.EnergyRestoreTime, config.EnergyRestoreTime);
        profile.UnlimitedTimeLeft = (float)SavedTime.Clamp(profile.UnlimitedTimeLeft, float.MaxValue, 0);

        // Below 0 means "not set"; a price reset is never more than a day (and a daylight-saving hour) away.
        profile.TimeForPriceResetLeft = profile.TimeForPriceResetLeft < 0 ? -1 : SavedTime.Clamp(profile.TimeForPriceResetLeft, MaxSecondsToMidnight, -1);
        _timeAway = _saveClock.Read(Profile.SavedAt);
        if (!_stamping)
        {
            _stamping = true;
            ProfileController.Instance.GoingToSerializeProfileEvent += () => Profile.SavedAt = _saveClock.Stamp();
        }
    }

    protected override void OnStart()
    {
        if (Profile.TimeForPriceResetLeft < 0)
        {
            Profile.TimeForPriceResetLeft = SecondsToNextMidnight();
        }

        Resources.AddChangeListener(ResourceType.Energy, OnEnergyChanged);
        UpdateRestoring();
        var away = _timeAway;
        _timeAway = 0;
        if (away > 0)
        {
            Advance(away);
        }

        if (!_ticking)
        {
            _ticking = true;
            RealTimeTicker.AddListener(_tick);
        }
    }

    protected override void OnReset()
    {
        Resources.RemoveChangeListener(ResourceType.Energy, OnEnergyChanged);
        if (_ticking)
        {
            _ticking = false;
            RealTimeTicker.RemoveListener(_tick);
        }
    }

    private void Advance(double delta)
    {
        var profile = Profile;
        if (profile.IsEnergyUnlimited)
        {
            profile.UnlimitedTimeLeft -= (float)delta;
            if (profile.UnlimitedTimeLeft <= 0)
            {
                profile.IsEnergyUnlimited = false;
                profile.UnlimitedTimeLeft = 0;
                EventsController.Fire(default(UnlimitedEnergyEndedEvent));
            }
        }

        if (profile.IsEnergyRestoring)
        {
            Restore(delta);
        }

        profile.TimeForPriceResetLeft -= delta;
        if (profile.TimeForPriceResetLeft <= 0)
        {
            ResetEnergyPrice();
        }
    }

    private void Restore(double delta)
    {
        var config = Config;
        var period = Math.Max(0.001, config.EnergyRestoreTime);
        var left = Profile.TimeLeft - delta;
        if (left >= 0)
        {
            Profile.TimeLeft = (float)left;
            return;
        }

        // Whole steps at once: a long time away refills in one change, not thousands.
        var steps = 1 + (long)Math.Floor(-left / period);
        var missing = config.MaxEnergy - Resources.GetAmount(ResourceType.Energy);
        var add = (int)Math.Min(missing, steps * Math.Max(1, config.EnergyRestoreAmount));
        Profile.TimeLeft = (float)(left + steps * period);
        if (add > 0)
        {
            Resources.Add(ResourceType.Energy, add, ResourceChangeReason.EnergyRestore);
        }

        UpdateRestoring();
    }

    private void OnEnergyChanged(ResourceType resource, int currentAmount, int delta, ResourceChangeReason reason) => UpdateRestoring();

    private void UpdateRestoring()
    {
        var below = Resources.GetAmount(ResourceType.Energy) < Config.MaxEnergy;
        if (below && !Profile.IsEnergyRestoring)
        {
            Profile.IsEnergyRestoring = true;
            Profile.TimeLeft = Config.EnergyRestoreTime;
        }
        else if (!below && Profile.IsEnergyRestoring)
        {
            Profile.IsEnergyRestoring = false;
            Profile.TimeLeft = 0;
        }
    }
}
