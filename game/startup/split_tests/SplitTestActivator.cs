using Dravo.Analytics;
using Dravo.Events;
using Dravo.MergeEngine;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// Creates the "AdContent" split test once the player gets ads (at once when ads are allowed already) and passes
/// its state on to analytics: the variant as the user property named after the test while the player takes part,
/// no such property otherwise.
/// </summary>
public sealed class SplitTestActivator
{
    private readonly AnalyticsController? _analytics;
    private readonly Action<AdAllowChangedEvent> _onAdAllowChanged;

    private SplitTestActivator(AnalyticsController? analytics)
    {
        _analytics = analytics;
        _onAdAllowChanged = OnAdAllowChanged;
    }

    public AdContentSplitTest? Test { get; private set; }

    /// <param name="analytics">The hub of this run; null when analytics is off.</param>
    public static SplitTestActivator Start(AnalyticsController? analytics)
    {
        var activator = new SplitTestActivator(analytics);
        if (MergeEngineServices.Ads?.IsAdAllow == true)
        {
            activator.Activate();
        }
        else
        {
            EventsController.Subscribe(activator, activator._onAdAllowChanged);
        }

        return activator;
    }

    private void OnAdAllowChanged(AdAllowChangedEvent e)
    {
        if (!e.isAdAllowed)
        {
            return;
        }

        EventsController.Unsubscribe(_onAdAllowChanged);
        Activate();
    }

    private void Activate()
    {
        Test = GameSplitTests.TryCreate<AdContentSplitTest>();
        if (Test is not { } test || _analytics is null)
        {
            return;
        }

        if (test.IsActive && test.AppliedVariant is { } variant)
        {
            _analytics.UserProperties.SetProperty(test.TestName, variant, false);
        }
        else
        {
            _analytics.UserProperties.UnsetProperty(test.TestName, false);
        }
    }
}
