/*
 * Records, in a list the test supplies, the order in which a controller over the mediation
 * provider runs its hooks. Create installs the provider, after which the overridden hooks each add
 * one fixed line, while readiness arrives through an event subscribed in the constructor. Sharing
 * the list with a ScriptedSdk interleaves both sides in one sequence.
 */
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;

namespace Framework.Tests.Ads;

/// <summary>A controller over the mediation provider that writes its hooks and readiness changes to a timeline.</summary>
public sealed class MaxTestController : AdController
{
    private readonly List<string> _timeline;

    public MaxTestController(List<string> timeline)
    {
        _timeline = timeline;
        // The bool is formatted by .NET, so the line reads "ready:True" or "ready:False" with a
        // capital.
        IsReadyChangedEvent += ready => _timeline.Add("ready:" + ready);
    }

    /// <summary>
    /// While AdProvider is null the cast succeeds and yields null, so call Create first.
    /// </summary>
    public ApplovinMaxAdProvider Provider => (ApplovinMaxAdProvider)AdProvider!;

    public void Create(ApplovinMaxAdConfig? config) => CreateProvider<ApplovinMaxAdProvider, ApplovinMaxAdConfig>(config!);

    protected override void OnRewardedAdDisplayed() => _timeline.Add("hook:displayed");

    protected override void OnRewardedAdReceivedReward() => _timeline.Add("hook:reward");

    protected override void OnRewardedAdClicked() => _timeline.Add("hook:clicked");

    protected override void OnRewardedAdDismissed() => _timeline.Add("hook:dismissed");

    protected override void OnRewardedAdFailedToDisplay() => _timeline.Add("hook:failed");
}
