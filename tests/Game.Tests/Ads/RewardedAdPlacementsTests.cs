/*
 * Plays the ad offers of the booted merge board as a player would, by tapping its cells, its panel
 * buttons and the ad itself. Two placements are covered: skipping the recharge of an empty spawner
 * and popping a bubble. The helpers bring the board to the needed state, RunGardenDry by emptying
 * the spawner and WaitForAd by waiting for a loaded ad, and the tests then compare the board, the
 * resources and the recorded events. The board is booted by a field initializer, so the
 * constructor's subscriptions do not see events of the boot.
 */
using Balancy.Models;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Game.Tests.Merge;
using GameEngine;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Game.Tests.Ads;

/// <summary>
/// The places of the booted game where a player asks for a rewarded ad, on the real ad stack (controller, provider
/// and house-ad network, whose loads do not fail here): the reward comes only with the ad's countdown.
/// </summary>
public sealed class RewardedAdPlacementsTests : IDisposable
{
    /// <summary>
    /// The cell of the spawner whose recharge the tests skip.
    /// </summary>
    private static readonly CellPoint Garden = new(1, 7);
    /// <summary>
    /// A cell that holds a bubble when the board starts.
    /// </summary>
    private static readonly CellPoint Bubble = new(6, 4);
    private readonly BoardScreen _screen = new();
    /// <summary>
    /// Bubble pops go into the same list as the ad events, which fixes their order relative to the
    /// reward.
    /// </summary>
    private readonly List<string> _events = new();

    public RewardedAdPlacementsTests()
    {
        EventsController.Subscribe<RewardedAdStartedEvent>(this, e => _events.Add($"started {e.placement} {e.networkName}"));
        EventsController.Subscribe<RewardedAdDisplayedEvent>(this, e => _events.Add($"displayed {e.placement} {e.networkName}"));
        EventsController.Subscribe<RewardedAdRewardReceivedEvent>(this, e => _events.Add($"reward {e.placement} {e.networkName}"));
        EventsController.Subscribe<AdWatchCountChangedEvent>(this, e => _events.Add($"count {e.placement} {e.placementWatchCount} {e.totalWatchCount}"));
        EventsController.Subscribe<RewardedAdDismissedEvent>(this, e => _events.Add($"dismissed {e.placement} {e.networkName}"));
        EventsController.Subscribe<BubblePoppedEvent>(this, e => _events.Add("popped " + e.poppedByPlayer));
    }

    public enum Ending
    {
        Watched,
        ClosedEarly,
        DisplayFailed,
    }

    private static HouseAdSdk Sdk => (HouseAdSdk)AdMediationSdk.Current!;

    private static int Gems => MergeEngineServices.Resources.GetAmount(ResourceType.Hard);

    /// <summary>
    /// Searched anew in the active scene on each use, and throws when no root object has the panel.
    /// </summary>
    private static SelectedItemPanel Panel =>
        Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<SelectedItemPanel>()).First(p => p is not null)!;

    private HeadlessHost Host => _screen.Host;

    /// <summary>
    /// Reads the board on each call, so the value follows the running game. It needs an item with a
    /// spawn state on the garden cell.
    /// </summary>
    private int Spawns => _screen.Board.GetItem(Garden)!.Features.Get<SpawnItemsFeature>()!.State!.AvailableSpawns;

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Each row lists the expected events in short form; placement and network are added in the
    /// final comparison.
    /// </summary>
    [Theory]
    [InlineData(Ending.Watched, "started,displayed,reward,count 1 1,dismissed")]
    [InlineData(Ending.ClosedEarly, "started,displayed,dismissed")]
    [InlineData(Ending.DisplayFailed, "started")]
    public void A_recharge_skipped_by_ad_ends_only_once_the_ad_counted_down_to_its_reward(Ending ending, string events)
    {
        RunGardenDry();
        WaitForAd();
        var gems = Gems;
        // Set after the ad is loaded and right before the tap, so it is this display that fails.
        Sdk.Faults.FailNextDisplay = ending == Ending.DisplayFailed;

        _screen.TapText("Watch ad");

        Assert.Equal(ending != Ending.DisplayFailed, Sdk.ShowingAd is not null);
        if (ending == Ending.ClosedEarly)
        {
            Host.StepSeconds(2);
            Host.Tap(AdScreen.CentreOf(HouseAdView.CloseEarlyLabel));
        }
        else if (ending == Ending.Watched)
        {
            // One second short of the 5 s countdown nothing is granted yet; the next second brings
            // the two spawns while the ad is still open, before the close tap.
            Host.StepSeconds(4);
            Assert.Equal(0, Spawns);
            Host.StepSeconds(1);
            Assert.Equal(2, Spawns);
            Host.Tap(AdScreen.CentreOf(HouseAdView.CloseLabel));
        }

        Host.StepSeconds(0.5);
        Assert.Null(Sdk.ShowingAd);
        Assert.Equal(ending == Ending.Watched ? 2 : 0, Spawns);
        // Unchanged gems show that the recharge was not skipped by paying.
        Assert.Equal(gems, Gems);
        Assert.Equal(ending == Ending.Watched ? 1 : 0, MergeEngineServices.Ads.GetWatchCount(AdPlacementId.SkipCooldown));
        // "count 1 1" becomes "count SkipCooldown 1 1", as the slice from 5 keeps the numbers with
        // their leading space; "started" becomes "started SkipCooldown HouseAds".
        Assert.Equal(events.Split(',').Select(e => e.StartsWith("count", StringComparison.Ordinal) ? $"count SkipCooldown{e[5..]}" : $"{e} SkipCooldown HouseAds"), _events);
    }

    [Fact]
    public void The_ad_action_waits_for_a_loaded_ad_and_is_offered_only_while_ads_are_allowed_and_below_the_daily_limit()
    {
        RunGardenDry();
        WaitForAd();
        _screen.TapText("Watch ad");
        // Closing early uses up the loaded ad without counting a watch, which leaves the action
        // waiting for the next load.
        Host.Tap(AdScreen.CentreOf(HouseAdView.CloseEarlyLabel));
        Host.Step();
        _events.Clear();

        // The next ad is loading: the action waits, and a tap on it shows nothing.
        Assert.False(MergeEngineServices.PlacementAds.IsRewardedAdReady);
        Assert.Contains("Loading...", _screen.Texts());
        // Tapped by position, since the label reads "Loading..." at this moment and not "Watch
        // ad".
        Host.Tap(UiRects.CanvasRect(Panel.SkipAdAction!.SceneObject).Center);
        Host.Step();
        Assert.Null(Sdk.ShowingAd);
        Assert.Empty(_events);
        WaitForAd();
        Assert.Contains("Watch ad", _screen.Texts());

        MergeEngineServices.Ads.SetAdAllow(false, AdAllowReason.Cheats);
        Host.Step();
        Assert.DoesNotContain("Watch ad", _screen.Texts());
        Assert.Contains("Skip", _screen.Texts());

        MergeEngineServices.Ads.SetAdAllow(true, AdAllowReason.Cheats);
        Host.Step();
        Assert.Contains("Watch ad", _screen.Texts());
        // Ten watches reach the daily limit of this placement; the ad closed early above added
        // none.
        for (var i = 0; i < 10; i++)
        {
            MergeEngineServices.Ads.HandleWatch(AdPlacementId.SkipCooldown);
        }

        Host.Step();
        Assert.DoesNotContain("Watch ad", _screen.Texts());
    }

    [Fact]
    public void While_ad_tokens_are_active_a_token_pays_for_the_skip_and_the_pop_without_an_ad()
    {
        // Unlocking this content makes the ad tokens active, which turns the ad actions into token
        // purchases.
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.AdTokens);
        MergeEngineServices.Resources.Add(ResourceType.AdToken, 1, ResourceChangeReason.Cheats);
        RunGardenDry();
        var skipAd = Panel.SkipAdAction!;
        Assert.True(skipAd.Price!.ActiveInHierarchy);
        // No ad was waited for, so the missing loading label shows that the action does not depend
        // on one.
        Assert.DoesNotContain("Loading...", _screen.Texts());

        Host.Tap(UiRects.CanvasRect(skipAd.SceneObject).Center);
        Host.Step();
        // The recharge ends at once, and the single token is gone.
        Assert.Equal(2, Spawns);
        Assert.Equal(0, MergeEngineServices.Resources.GetAmount(ResourceType.AdToken));

        // Without a token left nothing is spent and the bubble stays; the player is told the tokens ran out.
        _screen.Tap(Bubble);
        Host.StepSeconds(0.3);
        Host.Tap(UiRects.CanvasRect(Panel.PopAdAction!.SceneObject).Center);
        Host.Step();
        Assert.True(_screen.Board.Bubbles.IsBubble(_screen.Board.GetItem(Bubble)!));
        Assert.NotEqual(WindowState.Closed, WindowsManager.Instance.GetCurrentState<AdTokensNotEnoughWindow>());
        WindowsManager.Instance.Close<AdTokensNotEnoughWindow>();
        // Gives the closed window time to leave, so that the next tap reaches the panel.
        Host.StepSeconds(0.5);
        MergeEngineServices.Resources.Add(ResourceType.AdToken, 1, ResourceChangeReason.Cheats);
        Host.Tap(UiRects.CanvasRect(Panel.PopAdAction!.SceneObject).Center);
        Host.Step();

        Assert.Equal(ItemModifierType.None, _screen.Board.GetItem(Bubble)!.ModifierType);
        // The failed attempt adds no entry, and neither purchase fires an ad event.
        Assert.Equal(new[] { "popped True" }, _events);
        Assert.Null(Sdk.ShowingAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_popped_by_ad_waits_for_the_reward_blocks_a_second_ad_pop_and_keeps_its_life_meanwhile(bool watched)
    {
        WaitForAd();
        _screen.Tap(Bubble);
        Host.StepSeconds(0.3);
        var bubble = _screen.Board.GetItem(Bubble)!;
        // Taken before the ad starts, to be compared with the time left after it.
        var life = bubble.Profile.BubbleTimeLeft;
        // A second bubble on the board is required here; First throws without one.
        var other = _screen.Board.Bubbles.Bubbles.First(b => b != bubble);

        _screen.TapText("Watch ad");
        Assert.Equal(bubble, _screen.Board.Bubbles.CurrentAdItem);
        // While one bubble waits for its ad, another is refused, even though it is asked for
        // directly and not through the panel.
        Assert.False(_screen.Board.Bubbles.PopByAd(other));
        Host.StepSeconds(watched ? 5 : 2);
        Host.Tap(AdScreen.CentreOf(watched ? HouseAdView.CloseLabel : HouseAdView.CloseEarlyLabel));
        Host.Step();

        Assert.Null(_screen.Board.Bubbles.CurrentAdItem);
        Assert.Equal(watched, !_screen.Board.Bubbles.IsBubble(bubble));
        // The bubble pops before the reward event fires, and the watch is counted after that.
        Assert.Equal(
            watched
                ? new[] { "started PopBubble HouseAds", "displayed PopBubble HouseAds", "popped True", "reward PopBubble HouseAds", "count PopBubble 1 1", "dismissed PopBubble HouseAds" }
                : new[] { "started PopBubble HouseAds", "displayed PopBubble HouseAds", "dismissed PopBubble HouseAds" },
            _events);
        // The first two lines come from the tap and the next two from the refused second pop,
        // which finds a current ad item; "Pop bubble" follows only with a reward.
        var lines = Host.LogLines.Select(l => l.Message).Where(l => l.StartsWith("[BubblesController]", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new[] { "Try pop bubble", "By Ad, has currentAdItem: False", "Try pop bubble", "By Ad, has currentAdItem: True" }
                .Concat(watched ? new[] { "Pop bubble" } : Array.Empty<string>()),
            lines.Select(l => l["[BubblesController] ".Length..]));
        if (!watched)
        {
            // The ad was open for 2 s, so a loss of at most 0.5 s shows that the bubble's time
            // stood still meanwhile.
            Assert.InRange(bubble.Profile.BubbleTimeLeft, life - 0.5f, life);
        }
    }

    [Fact]
    public void The_back_key_does_not_reach_the_board_while_an_ad_plays()
    {
        RunGardenDry();
        WaitForAd();
        _screen.TapText("Watch ad");

        // The board must ignore this key press; the same press after the ad is closed leads to the
        // main scene, which proves that the key works there.
        Host.PressBack();
        Host.StepSeconds(1);
        Assert.Equal("Merge", Scenes.ActiveScene.Name);
        Assert.NotNull(Sdk.ShowingAd);

        Host.Tap(AdScreen.CentreOf(HouseAdView.CloseEarlyLabel));
        Host.StepSeconds(0.5);
        Host.PressBack();
        Host.StepSeconds(1);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
    }

    /// <summary>Taps the garden box until it has no spawn left; the panel then shows its recharge.</summary>
    private void RunGardenDry()
    {
        // The cap of ten taps ends the loop if the spawner never runs out, and the assertion below
        // then fails.
        for (var i = 0; i < 10 && Spawns > 0; i++)
        {
            _screen.Tap(Garden);
        }

        Host.StepSeconds(0.5);
        Assert.Equal(0, Spawns);
        Assert.Contains("Skip", _screen.Texts());
    }

    /// <summary>Waits until the network has an ad ready (a first load that failed before the rates were zeroed is retried).</summary>
    private void WaitForAd()
    {
        // Waits at most 100 steps of 0.1 s, 10 s of game time, which leaves room for a retry.
        for (var i = 0; i < 100 && !MergeEngineServices.PlacementAds.IsRewardedAdReady; i++)
        {
            Host.StepSeconds(0.1, 0.1f);
        }

        Assert.True(MergeEngineServices.PlacementAds.IsRewardedAdReady);
        // One more frame lets the panel replace its loading label before a test looks for "Watch
        // ad".
        Host.Step();
    }
}
