using Dravo.Ad;

namespace Framework.Tests.Ads;

/// <summary>A provider the test drives by hand: it records what it is asked and raises what the test tells it to.</summary>
public sealed class FakeProvider : AdProvider<FakeConfig>
{
    public bool Ready { get; set; }

    public bool Started { get; private set; }

    public override bool IsRewardedAdReady => Started && Ready;

    public override string NetworkName => "FakeNet";

    public override void Debug() => Config.Timeline.Add("provider:debug");

    public override void Start()
    {
        Started = true;
        Config.Timeline.Add("provider:start");
    }

    public override void LoadRewardedAd() => Config.Timeline.Add("provider:load");

    public override void ShowRewardedAd(string placementId) => Config.Timeline.Add("provider:show " + placementId);

    /// <summary>Raises one notification by name: ready, notready, displayed, reward, clicked, dismissed, failed.</summary>
    public void Raise(string notification)
    {
        switch (notification)
        {
            case "ready": RaiseRewardedAdReadyChanged(true); break;
            case "notready": RaiseRewardedAdReadyChanged(false); break;
            case "displayed": RaiseRewardedAdDisplayed(); break;
            case "reward": RaiseRewardedAdReceivedReward(); break;
            case "clicked": RaiseRewardedAdClicked("unit"); break;
            case "dismissed": RaiseRewardedAdDismissed("unit"); break;
            case "failed": RaiseRewardedAdFailedToDisplay("unit"); break;
            default: throw new ArgumentException(notification);
        }
    }
}
