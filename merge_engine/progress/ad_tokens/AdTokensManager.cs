using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Profile;
using Dravo.Tools;
using Dravo.Tools.Time;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Dravo.MergeEngine.Profile.AdTokens;

/// <summary>
/// The ad-token feature (section "AdTokens"): active while the content AdTokens is unlocked. While active it is
/// ticked in real time and refills the player's tokens to the configured amount at every reset time.
/// </summary>
public sealed class AdTokensManager : ProfileManager<AdTokensProfile>
{
    public const string Key = "AdTokens";

    /// <summary>Ad tokens one rewarded ad is worth: while the feature is active a token is spent where an ad would be watched.</summary>
    public const int TokensPerAd = 1;

    private readonly DisposableBag _subscriptions = new();
    private readonly TickDelegate _onTick;
    private bool _isTicking;

    public AdTokensManager()
        : base(Key)
    {
        _onTick = OnTick;
    }

    public bool IsAdTokensActive => Profile.IsActive;

    public DateTimeOffset NextResetTime => Profile.NextResetTime;

    /// <summary>Seconds to the next refill while the feature is active; below 0 while it is not.</summary>
    public float SecondsToReset() => Profile.IsActive ? (float)Math.Max(0, (Profile.NextResetTime - EngineTime.Now).TotalSeconds) : -1f;

    /// <summary>
    /// Pays with tokens for something an ad would pay for and grants it, through the purchase guard; false (and
    /// nothing spent) when the player has too few, or when the grant failed (the tokens are given back).
    /// </summary>
    public static bool TrySpendForAd(object sender, string what, ResourceChangeReason reason, Action grant) =>
        PurchasesManager.Instance.TryPurchase(sender, what, ResourceType.AdToken, TokensPerAd, reason, grant) == PurchaseResult.Bought;

    protected override AdTokensProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet() => StopTicking();

    protected override void OnStart()
    {
        EventsController.Subscribe<ContentUnlockedEvent>(this, e =>
        {
            if (e.content == ContentId.AdTokens && !Profile.IsActive)
            {
                Activate();
            }
        }, _subscriptions);
        EventsController.Subscribe<ContentLockedEvent>(this, e =>
        {
            if (e.content == ContentId.AdTokens && Profile.IsActive)
            {
                Deactivate();
            }
        }, _subscriptions);
        var isUnlocked = MergeEngineServices.ContentLocks?.IsUnlocked(ContentId.AdTokens) ?? false;
        if (isUnlocked && !Profile.IsActive)
        {
            Activate();
        }
        else if (!isUnlocked && Profile.IsActive)
        {
            Deactivate();
        }
        else if (Profile.IsActive)
        {
            StartTicking();
        }
    }

    protected override void OnReset()
    {
        _subscriptions.Dispose();
        StopTicking();
    }

    private static AdTokensConfig? Config => ConfigRegistry.Current.GetSingle<AdTokensConfig>();

    private static TimeSpan Period => TimeSpan.FromSeconds(Math.Max(1, Config?.RefillPeriod ?? 86400));

    private void Activate()
    {
        Profile.IsActive = true;
        Profile.NextResetTime = EngineTime.Now + Period;
        StartTicking();
        EventsController.Fire(new AdTokensActivatedEvent());
    }

    private void Deactivate()
    {
        Profile.IsActive = false;
        StopTicking();
    }

    private void OnTick(float deltaRealTime)
    {
        var now = EngineTime.Now;
        if (now < Profile.NextResetTime)
        {
            return;
        }

        // Resets missed while the game was closed come to one refill.
        var period = Period;
        var missed = Math.Floor((now - Profile.NextResetTime) / period) + 1;
        Profile.NextResetTime += period * missed;

        var resources = MergeEngineServices.Resources;
        var missing = (Config?.RefillAmount ?? 0) - (resources?.GetAmount(ResourceType.AdToken) ?? 0);
        if (resources != null && missing > 0)
        {
            resources.Add(ResourceType.AdToken, missing, ResourceChangeReason.Reward);
        }
    }

    private void StartTicking()
    {
        if (!_isTicking)
        {
            _isTicking = true;
            RealTimeTicker.AddListener(_onTick);
        }
    }

    private void StopTicking()
    {
        if (_isTicking)
        {
            _isTicking = false;
            RealTimeTicker.RemoveListener(_onTick);
        }
    }
}
