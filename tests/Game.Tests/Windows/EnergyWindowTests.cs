/*
 * Opens the energy window over the board screen and refills energy with gems or by watching an ad.
 * The constructor sets energy to 100, the counter's maximum, so a refill of 50 has to show as 150.
 * Input goes through taps on the drawn screen, followed by half a second of stepping for windows
 * to open or close, and the amounts are then read from the resource service.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using Game.Tests.Ads;
using Game.Tests.Merge;
using GameEngine;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Tests.Windows;

/// <summary>The energy window of the booted game: opened by the HUD and by a spawn short of energy; a refill bought or watched.</summary>
public sealed class EnergyWindowTests : IDisposable
{
    /// <summary>
    /// The cell whose item spawns another for energy when tapped; the shortage case needs it to
    /// stay there in the starting board.
    /// </summary>
    private static readonly CellPoint Garden = new(1, 7);
    private readonly BoardScreen _screen = new();

    public EnergyWindowTests()
    {
        // Full energy does not refill by itself while a test runs.
        MergeEngineServices.Resources.SetAmount(ResourceType.Energy, 100, ResourceChangeReason.Cheats);
    }

    private static int Energy => MergeEngineServices.Resources.GetAmount(ResourceType.Energy);

    private static int Gems => MergeEngineServices.Resources.GetAmount(ResourceType.Hard);

    /// <summary>
    /// A window that is still opening or closing counts as open, so time has to be stepped before
    /// expecting false.
    /// </summary>
    private static bool IsOpen => WindowsManager.Instance.GetCurrentState<EnergyWindow>() != WindowState.Closed;

    /// <summary>
    /// Looked up again at each use, so no reference is kept across a close and a reopening.
    /// </summary>
    private static EnergyWindow Window => WindowsManager.Instance.SceneObject.GetComponentInChildren<EnergyWindow>()!;

    private HeadlessHost Host => _screen.Host;

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_opens_from_the_energy_counter_and_when_a_spawn_finds_too_little_energy(bool bySpawn)
    {
        if (bySpawn)
        {
            MergeEngineServices.Resources.SetAmount(ResourceType.Energy, 0, ResourceChangeReason.Cheats);
            // The count is taken before the tap to show that a spawn without energy adds no item.
            var items = _screen.Board.Items.Count;
            _screen.Tap(Garden);
            Host.StepSeconds(0.5);
            Assert.Equal(items, _screen.Board.Items.Count);
        }
        else
        {
            Host.Tap(UiRects.CanvasRect(Hud().Energy.SceneObject).Center);
            Host.StepSeconds(0.5);
        }

        Assert.True(IsOpen);
        Assert.Contains("Get more energy", _screen.Texts());
        Assert.Contains(bySpawn ? "0/100" : "100/100", _screen.Texts());
    }

    [Fact]
    public void A_bought_refill_costs_its_price_and_closes_the_window_and_too_few_gems_buy_nothing()
    {
        OpenFromCounter();
        var gems = Gems;
        // The price is read before buying because the service may quote another one afterwards.
        var price = MergeEngineServices.Energy.GetEnergyPrice();

        TapButton(Window.BuyButton!.SceneObject);

        Assert.Equal(gems - price, Gems);
        // 100 plus 50 gives 150: a bought refill is not cut off at the maximum of 100.
        Assert.Equal(150, Energy);
        Assert.False(IsOpen);

        // The shop is not unlocked yet: the player is told what the price lacks, by how much, over the energy window.
        OpenFromCounter();
        MergeEngineServices.Resources.SetAmount(ResourceType.Hard, 5, ResourceChangeReason.Cheats);
        // The price is asked for again for the second purchase. With 5 gems left, the message must
        // name the difference, the new price minus 5.
        var next = MergeEngineServices.Energy.GetEnergyPrice();
        TapButton(Window.BuyButton!.SceneObject);
        Assert.Equal((150, 5), (Energy, Gems));
        Assert.True(IsOpen);
        Assert.True(WindowsManager.Instance.IsOpened<NotEnoughResourcesWindow>());
        Assert.Contains($"{next - 5} Gems missing", _screen.Texts());
        Assert.False(WindowsManager.Instance.IsOpened<ShopWindow>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refill_for_an_ad_is_given_when_its_countdown_ends_and_not_for_an_ad_closed_early(bool watched)
    {
        var events = new List<string>();
        EventsController.Subscribe<RewardedAdStartedEvent>(this, e => events.Add("started " + e.placement));
        EventsController.Subscribe<RewardedAdRewardReceivedEvent>(this, e => events.Add("reward " + e.placement));
        EventsController.Subscribe<AdWatchCountChangedEvent>(this, e => events.Add($"count {e.placement} {e.placementWatchCount}"));
        EventsController.Subscribe<RewardedAdDismissedEvent>(this, e => events.Add("dismissed " + e.placement));
        OpenFromCounter();
        // Waits at most 100 steps of 0.1 seconds for an ad. Running out does not fail here but at
        // the "Watch ad" check below.
        for (var i = 0; i < 100 && !MergeEngineServices.PlacementAds.IsRewardedAdReady; i++)
        {
            Host.StepSeconds(0.1, 0.1f);
        }

        // One more frame lets the window show that the ad has become ready.
        Host.Step();
        Assert.Contains("Watch ad", _screen.Texts());

        _screen.TapText("Watch ad");
        // The watched ad has given nothing after 4 seconds and pays out by the fifth, which places
        // the reward at the end of the countdown. The other case stops after 1 second to close the
        // ad early.
        Host.StepSeconds(watched ? 4 : 1);
        Assert.Equal(100, Energy);
        Assert.True(IsOpen);
        if (watched)
        {
            Host.StepSeconds(1);
            Assert.Equal(150, Energy);
        }

        // The close button carries a different label before and after the countdown, so finding
        // the label also checks the ad's state.
        Host.Tap(AdScreen.CentreOf(watched ? HouseAdView.CloseLabel : HouseAdView.CloseEarlyLabel));
        Host.StepSeconds(0.5);

        Assert.Equal(watched ? 150 : 100, Energy);
        // A received refill closes the energy window, while an ad closed early leaves it open for
        // another choice.
        Assert.Equal(!watched, IsOpen);
        // Reward and count come before the dismissal, so the reward does not wait for the ad to be
        // closed. An early close gives neither of them.
        Assert.Equal(
            watched ? new[] { "started RefillEnergy", "reward RefillEnergy", "count RefillEnergy 1", "dismissed RefillEnergy" } : new[] { "started RefillEnergy", "dismissed RefillEnergy" },
            events);
    }

    [Fact]
    public void Without_ads_allowed_only_the_purchase_is_offered()
    {
        // Ads are switched off before the window opens, so it is built without them.
        MergeEngineServices.Ads.SetAdAllow(false, AdAllowReason.Cheats);
        OpenFromCounter();

        Assert.False(Window.AdCard!.ActiveInHierarchy);
        Assert.DoesNotContain("Watch ad", _screen.Texts());
        // The loading text must be missing too; otherwise the card could merely be waiting for an
        // ad.
        Assert.DoesNotContain("Loading...", _screen.Texts());
        Assert.Contains("+50", _screen.Texts());
    }

    /// <summary>
    /// Searches the root objects of the active scene and throws if none carries the HUD.
    /// </summary>
    private static SceneHud Hud() => Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<SceneHud>()).First(h => h is not null)!;

    /// <summary>
    /// Fires the request for more energy directly instead of tapping the counter, which has its own
    /// test. The check at the end makes a window that fails to open show up here and not in the
    /// caller's later steps.
    /// </summary>
    private void OpenFromCounter()
    {
        EventsController.Fire(new GetMoreResourceRequestedEvent(ResourceType.Energy));
        Host.StepSeconds(0.5);
        Assert.True(IsOpen);
    }

    /// <summary>
    /// Taps the centre of the button's rectangle on the canvas, then steps half a second so that
    /// callers see the purchase and the closing completed.
    /// </summary>
    private void TapButton(SceneObject button)
    {
        Host.Tap(UiRects.CanvasRect(button).Center);
        Host.StepSeconds(0.5);
    }
}
