/*
 * Fires game events through EventsController and compares, as text, what GameAnalyticsProcessor
 * makes of them. The constructor listens both to the processor's tracked events and to the
 * property store, and writes both into one list in the order they happen, so a property set ahead
 * of its event is expected ahead of it. Each theory row names an entry of Fires and gives the
 * expected entries joined by "|". The merge engine started by AnalyticsProgress supplies the
 * content records and the clock behind them.
 */
using Balancy.Models;
using Dravo.Analytics;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Startup;
using GameEngine;
using MergeEngine.Tests.Progress.Support;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;
using static Game.Scripts.Events.GameEvents.CheatEvents;
using static Game.Scripts.Events.GameEvents.CrossPromoEvents;
using static Game.Scripts.Events.GameEvents.DecorationEvents;
using static Game.Scripts.Events.GameEvents.RateUsEvents;
using static Game.Scripts.Events.GameEvents.SplitTestEvents;
using static Game.Scripts.Events.GameEvents.UserPropertiesEvents;

namespace Game.Tests.Analytics;

/// <summary>What the game's processor reports for each game event: name, parameters in order with their kinds, importance, and the user properties it sets.</summary>
public sealed class GameAnalyticsProcessorTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so a theory row cannot carry an event and names one
    /// of these entries instead; a key renamed here without its row makes the lookup throw. Several
    /// values are picked for an edge: 61.6 seconds must be reported as the whole number 62,
    /// resource changes come as gain, loss and zero, and the failed write has a path in its message
    /// that must not be reported.
    /// </summary>
    private static readonly Dictionary<string, Action<ProgressHost>> Fires = new()
    {
        ["task completed"] = p => EventsController.Fire(new TaskCompletedEvent(p.Record<Balancy.Models.Task>("task_bench"), 61.6f)),
        ["level advanced"] = _ => EventsController.Fire(new LevelAdvancedEvent(ResourceType.ExpMain, 4)),
        ["cutscene completed"] = p => EventsController.Fire(new CutsceneCompletedEvent(p.Record<Cutscene>("cutscene_intro"))),
        ["coins got"] = _ => EventsController.Fire(new ResourceChangedEvent(ResourceType.Soft, 120, 20, ResourceChangeReason.Cheats, RewardSource.None)),
        ["gems spent"] = _ => EventsController.Fire(new ResourceChangedEvent(ResourceType.Hard, 5, -3, ResourceChangeReason.SpawnItem, RewardSource.None)),
        ["no change"] = _ => EventsController.Fire(new ResourceChangedEvent(ResourceType.Hard, 5, 0, ResourceChangeReason.SpawnItem, RewardSource.None)),
        ["energy spent"] = _ => EventsController.Fire(new ResourceChangedEvent(ResourceType.Energy, 5, -1, ResourceChangeReason.SpawnItem, RewardSource.None)),
        ["ad started"] = _ => EventsController.Fire(new RewardedAdStartedEvent(AdPlacementId.SkipCooldown, "house")),
        ["ad rewarded"] = _ => EventsController.Fire(new RewardedAdRewardReceivedEvent(AdPlacementId.SkipCooldown, "house")),
        ["tenth ad"] = _ => EventsController.Fire(new AdWatchCountChangedEvent(AdPlacementId.SkipCooldown, 4, 10)),
        ["eleventh ad"] = _ => EventsController.Fire(new AdWatchCountChangedEvent(AdPlacementId.SkipCooldown, 5, 11)),
        ["first ad decision"] = _ => EventsController.Fire(new AdAllowChangedEvent(true, true, AdAllowReason.AdjustCampaign)),
        ["later ad decision"] = _ => EventsController.Fire(new AdAllowChangedEvent(true, false, AdAllowReason.Cheats)),
        ["item discovered"] = _ => EventsController.Fire(new ItemDiscoveredEvent(new MergeChainLevel("chain_tools", 3))),
        ["daily offer bought"] = _ => EventsController.Fire(new DailyOfferItemBoughtEvent("offer_1", ResourceType.Hard, 7, new MergeChainLevel("chain_food", 2))),
        ["event started"] = _ => EventsController.Fire(new InteractiveEventStartedEvent("profile_id", "picnic", 6, InteractiveEventType.RegularEvent)),
        ["event finished"] = _ => EventsController.Fire(new InteractiveEventFinishedEvent("profile_id", "picnic", new List<RewardBase>(), 6, 3, InteractiveEventType.RegularEvent)),
        ["write failed"] = _ => EventsController.Fire(new ProfileWriteFailedEvent(new IOException("disk /home/someone full"))),
        ["cheats unlocked"] = _ => EventsController.Fire(new CheatsUnlockedEvent()),
        ["split test"] = _ => EventsController.Fire(new SplitTestChangedEvent("AdContent", "Light", true)),
        ["unique decoration"] = _ => EventsController.Fire(new UniqueDecorationGotEvent("fountain", 2, null!)),
        ["replaceable decoration"] = _ => EventsController.Fire(new ReplaceableDecorationGotEvent("bench", 3, null!)),
        ["promo shown"] = _ => EventsController.Fire(new CrossPromoShownEvent()),
        ["rated"] = _ => EventsController.Fire(new RateUsRatedEvent(5)),
        ["properties"] = _ => EventsController.Fire(new UserPropertiesChangedEvent(new Dictionary<string, object> { ["A"] = 1, ["B"] = "b" })),
    };

    /// <summary>
    /// A field initialiser, so the engine and its content are running before the constructor body
    /// creates the processor and calls Init.
    /// </summary>
    private readonly ProgressHost _progress = AnalyticsProgress.Start();
    /// <summary>
    /// The test framework creates a new instance for each theory row, so the list starts empty and
    /// holds the reports of one fired event.
    /// </summary>
    private readonly List<string> _reported = new();

    public GameAnalyticsProcessorTests()
    {
        var store = new AnalyticsUserProperties();
        var processor = new GameAnalyticsProcessor();
        // Writes an event as its name, its parameters in order as key=value:type, and " !" if
        // important, for example "TaskCompleted TaskId=task_bench:String,Time=62:Int32 !". The
        // type name is there so that a 62 sent as a float or as text fails the comparison. An
        // event with null properties gets no space after its name, as in "CheatDetected !".
        processor.EventTrackedEvent += (name, properties, important) =>
            _reported.Add(name + (properties is null ? string.Empty : " " + string.Join(",", properties.Select(p => $"{p.Key}={PropertyMap.TextOf(p.Value)}:{p.Value?.GetType().Name}"))) + (important ? " !" : string.Empty));
        processor.Init(store);
        // Subscribed after Init, so properties the processor may set while starting are not
        // recorded and each row shows only what its own event caused.
        store.PropertySetEvent += (name, value, important) => _reported.Add($"property {name}={PropertyMap.TextOf(value)}" + (important ? " !" : string.Empty));
    }

    /// <summary>
    /// Ends the engine's run after each row, so that its state and the processor's listening do not
    /// reach into the next.
    /// </summary>
    public void Dispose() => _progress.Dispose();

    /// <summary>
    /// Rows with an empty expectation fix what must stay unreported: a change of zero, energy
    /// spending, and an ad decision whose second argument is false. ResourceSpent keeps the
    /// negative sign of its delta. Ad_10_d0 follows the last argument, the total of 10, and not the
    /// placement's own count of 4, while a total of 11 sets only the property. Chain names such as
    /// Tools are looked up from the chain id, and the interactive events report the event's name
    /// rather than the profile id.
    /// </summary>
    [Theory]
    [InlineData("task completed", "property ActiveTasks=task_flowerpots|TaskCompleted TaskId=task_bench:String,Time=62:Int32 !")]
    [InlineData("level advanced", "property PlayerLevel=4 !|LevelAdvanced Level=4:Int32,LevelResource=ExpMain:String !")]
    [InlineData("cutscene completed", "CutsceneCompleted CutsceneId=cutscene_intro:String !")]
    [InlineData("coins got", "ResourceGot Resource=Soft:String,Reason=Cheats:String,Delta=20:Int32,CurrentAmount=120:Int32,RewardSource=None:String")]
    [InlineData("gems spent", "ResourceSpent Resource=Hard:String,Reason=SpawnItem:String,Delta=-3:Int32,CurrentAmount=5:Int32,RewardSource=None:String")]
    [InlineData("no change", "")]
    [InlineData("energy spent", "")]
    [InlineData("ad started", "VideoAdStarted PlacementId=SkipCooldown:String,NetworkName=house:String")]
    [InlineData("ad rewarded", "VideoAdRewarded PlacementId=SkipCooldown:String,NetworkName=house:String !")]
    [InlineData("tenth ad", "property AdWatched=10|Ad_10_d0 !")]
    [InlineData("eleventh ad", "property AdWatched=11")]
    [InlineData("first ad decision", "AdBuild Reason=AdjustCampaign:String !")]
    [InlineData("later ad decision", "")]
    [InlineData("item discovered", "ItemDiscovered ChainName=Tools:String,ChainUnnyId=chain_tools:String,Level=3:Int32")]
    [InlineData("daily offer bought", "DailyOfferItem OfferId=offer_1:String,PriceResource=Hard:String,PriceAmount=7:Int32,ItemChainName=Food:String,ItemChainUnnyId=chain_food:String,ItemLevel=2:Int32")]
    [InlineData("event started", "EventStarted EventName=picnic:String,PlayerLevel=6:Int32 !")]
    [InlineData("event finished", "EventFinished EventName=picnic:String,PlayerLevel=6:Int32,LevelReached=3:Int32 !")]
    [InlineData("write failed", "WriteProfileFailed Exception=IOException:String !")]
    [InlineData("cheats unlocked", "property Cheater=True|CheatDetected !")]
    [InlineData("split test", "SplitTestChanged Name=AdContent:String,Variant=Light:String,IsActive=True:Boolean")]
    [InlineData("unique decoration", "UniqueIsleDecorationGet Name=fountain:String,Level=2:Int32")]
    [InlineData("replaceable decoration", "ReplaceableDecorationGet Name=bench:String,Count=3:Int32")]
    [InlineData("promo shown", "ShowPromoTarnwick")]
    [InlineData("rated", "RateUs Stars=5:Int32 !")]
    [InlineData("properties", "property A=1|property B=b")]
    public void EachGameEventIsReportedAsItsAnalyticsEvent(string fired, string reported)
    {
        // Firing runs the processor's handlers before it returns, so the list can be read on the
        // next line without stepping the host.
        Fires[fired](_progress);

        // Joining an empty list gives an empty string, so the rows that expect nothing pass
        // through the same comparison. Comparing the whole text also catches reports beyond the
        // expected ones.
        Assert.Equal(reported, string.Join("|", _reported));
    }

    [Fact]
    public void TheWatchMilestonesCountOnlyOnTheFirstDay()
    {
        // The clock is moved before the event because the day is judged when the event is handled.
        // One and a half days lie safely past the first day, so the event that gives Ad_10_d0 in
        // the theory now sets only the AdWatched property, which does not depend on the day.
        _progress.Host.Clock.Advance(TimeSpan.FromDays(1.5).TotalSeconds);

        Fires["tenth ad"](_progress);

        Assert.Equal(new[] { "property AdWatched=10" }, _reported);
    }

    [Fact]
    public void TheAdsLogLineNamesTheCallbackAndThePlacement()
    {
        // The same entry as in the theory, but read from the log: the line must match word for
        // word, callback name and placement included, so a renamed callback shows up here.
        Fires["ad rewarded"](_progress);

        Assert.Contains("[GameAnalyticsProcessor] OnAdRewardedRewardReceived PLACEMENT: SkipCooldown", _progress.Log.Infos);
    }
}
