using System.Collections;
using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Progress;
using static Game.Scripts.Events.GameEvents.RateUsEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the rate-us window on a request for <see cref="WindowName.RateUsWindow"/>, and queues it as a pop-up once
/// the prompt's conditions hold for a player who has not seen it. A rating is announced, and one in the acceptable
/// range asks the store for its review; the window then closes. When it is gone the prompt counts as shown, and the
/// first time its rewards are granted.
/// </summary>
public sealed class RateUsWindowOpener : WindowOpener
{
    private ConditionsObserver? _observer;

    public RateUsWindowOpener()
        : base(WindowName.RateUsWindow)
    {
    }

    private static RateUsConfig Config => ConfigRegistry.Current.GetSingle<RateUsConfig>() ?? new RateUsConfig();

    public override void Init()
    {
        base.Init();
        var conditions = Config.ShowConditions;
        if (GameServices.RateUs is not { IsRateUsShown: false } || conditions.Count == 0)
        {
            return;
        }

        _observer = MergeEngineServices.Conditions.CreateObserver(conditions, OnConditionsChanged);
        _observer.Start();
    }

    public override void Open() => WindowsManager.Instance.Open<RateUsWindow, RateUsWindowSetup>(CreateSetup());

    private void OnConditionsChanged(bool isMet)
    {
        if (!isMet)
        {
            return;
        }

        _observer?.Stop();
        RoutineHost.Run(QueueInTheNextFrame());
    }

    /// <summary>
    /// Queued a frame later: what met the conditions (a completed task) starts its own sequence first, which holds
    /// the queue closed, so the prompt comes after it instead of being closed by it.
    /// </summary>
    private IEnumerator QueueInTheNextFrame()
    {
        yield return null;
        if (GameServices.RateUs is { IsRateUsShown: false })
        {
            WindowsManager.Instance.AddWindowToQueue<RateUsWindow, RateUsWindowSetup>(CreateSetup);
        }
    }

    private RateUsWindowSetup CreateSetup() => new(Config.IconName, Rate, OnShown);

    private void Rate(int stars)
    {
        var config = Config;
        EventsController.Fire(new RateUsRatedEvent(stars));
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "Player selected {0} stars", stars));
        if (stars >= config.MinStarsAcceptableValue && stars <= config.MaxStarsAcceptableValue)
        {
            Log.Info(this, string.Format(CultureInfo.InvariantCulture, "High stars between {0} and {1}", config.MinStarsAcceptableValue, config.MaxStarsAcceptableValue));
            GameServices.InAppReview.LaunchReviewFlow();
        }
        else
        {
            Log.Info(this, "Too low stars");
        }

        WindowsManager.Instance.Close<RateUsWindow>();
    }

    /// <summary>The rewards come with the first showing only, however often the window is asked for.</summary>
    private static void OnShown()
    {
        if (GameServices.RateUs is not { } rateUs)
        {
            return;
        }

        var isFirst = !rateUs.IsRateUsShown;
        rateUs.SetRateUsShown();
        if (isFirst)
        {
            MergeEngineServices.Rewards.GiveRewards(Config.Rewards, RewardSource.RateUs);
        }
    }
}
