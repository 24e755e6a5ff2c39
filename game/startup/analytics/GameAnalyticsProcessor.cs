/*
 * Translates events from the game's event bus into tracked analytics events and into user
 * properties such as the player level, the watched-ad count and the active tasks.
 * SubscribeForEvents ties each event type to a handler, inline where the mapping is direct and in
 * a private method where it has conditions. CollectAllUserProperties reads the same kind of
 * properties from the current state of the services, so the level, the ad count, the tasks and the
 * cheater mark have two ways in: the full collection and the handler that refreshes them on a
 * change. Both ways must keep the same property name and flag. The class holds no changing state
 * of its own.
 */
using System.Globalization;
using Balancy.Models;
using Dravo.Analytics;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Tools.Log;
using Game.Scripts.Progress;
using GameEngine;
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

namespace Game.Scripts.Startup;

/// <summary>
/// The game's analytics processor: turns the game's events into analytics events and user properties. It is created
/// once at analytics start-up and stays subscribed for the whole run. Events that mark progress, money, ads and
/// decisions are marked important (the services restricted to important events still get them); frequent ones are not.
/// </summary>
public sealed class GameAnalyticsProcessor : AnalyticsProcessor
{
    public const string ActiveTasksProperty = "ActiveTasks";
    public const string AdWatchedProperty = "AdWatched";

    /// <summary>
    /// OnResourceChanged drops changes of a resource that is not listed here, so adding one starts
    /// its "ResourceGot" and "ResourceSpent" events.
    /// </summary>
    private static readonly ResourceType[] ReportedResources = { ResourceType.Hard, ResourceType.Soft, ResourceType.Sphere };

    /// <summary>
    /// The number goes straight into the caller's map, so the install event carries it itself,
    /// apart from the user property of the same name.
    /// </summary>
    public override void AppendPropertiesToInstallEvent(PropertyMap properties) =>
        properties[AnalyticsPropertyName.SessionNumber] = ProfileController.Instance.SessionNumber;

    /// <summary>
    /// A service that is null leaves its property unwritten instead of reporting a zero.
    /// </summary>
    protected override void CollectAllUserProperties()
    {
        UserProperties.SetProperty(AnalyticsPropertyName.SessionNumber, ProfileController.Instance.SessionNumber, false);
        if (MergeEngineServices.UserLevel is { } level)
        {
            UserProperties.SetProperty(AnalyticsPropertyName.PlayerLevel, level.CurrentLevel, true);
        }

        if (MergeEngineServices.Ads is { } ads)
        {
            UserProperties.SetProperty(AdWatchedProperty, ads.TotalWatchCount, false);
        }

        SetActiveTasks();
        // The mark is only ever written as true here and in the CheatsUnlockedEvent handler; with
        // cheat mode off nothing is written.
        if (CheatMode.IsOn)
        {
            UserProperties.SetProperty(AnalyticsPropertyName.Cheater, true, false);
        }
    }

    /// <summary>
    /// The last argument of TrackEvent is the importance flag, so each new event needs a deliberate
    /// choice of it.
    /// </summary>
    protected override void SubscribeForEvents()
    {
        // An activation only refreshes the task list; a completion refreshes it and is tracked as
        // well.
        EventsController.Subscribe<TaskActivatedEvent>(this, _ => SetActiveTasks());
        EventsController.Subscribe<TaskCompletedEvent>(this, e =>
        {
            SetActiveTasks();
            // The time is sent as a whole number, with halves rounded to the even neighbour: 12.5
            // becomes 12 and 13.5 becomes 14.
            TrackEvent(AnalyticsEventName.TaskCompleted, new PropertyMap { ["TaskId"] = e.task.UnnyId, ["Time"] = (int)MathF.Round(e.time) }, true);
        });
        EventsController.Subscribe<LevelAdvancedEvent>(this, OnLevelAdvanced);
        EventsController.Subscribe<CutsceneCompletedEvent>(this, e =>
            TrackEvent(AnalyticsEventName.CutsceneCompleted, new PropertyMap { ["CutsceneId"] = e.cutscene.UnnyId }, true));
        EventsController.Subscribe<ResourceChangedEvent>(this, OnResourceChanged);
        EventsController.Subscribe<RewardedAdStartedEvent>(this, e => TrackAd("OnAdRewardedStarted", "VideoAdStarted", e.placement, e.networkName, false));
        EventsController.Subscribe<RewardedAdRewardReceivedEvent>(this, e => TrackAd("OnAdRewardedRewardReceived", "VideoAdRewarded", e.placement, e.networkName, true));
        EventsController.Subscribe<AdWatchCountChangedEvent>(this, OnAdWatchCountChanged);
        EventsController.Subscribe<AdAllowChangedEvent>(this, e =>
        {
            // Only a first decision in favour of ads is tracked; a refusal or a later change sends
            // nothing.
            if (e.isAdAllowed && e.isFirstSet)
            {
                TrackEvent("AdBuild", new PropertyMap { ["Reason"] = e.reason.ToString() }, true);
            }
        });
        // The chain id goes along with the name because ChainName gives an empty text for a chain
        // it can't find.
        EventsController.Subscribe<ItemDiscoveredEvent>(this, e => TrackEvent("ItemDiscovered", new PropertyMap
        {
            ["ChainName"] = ChainName(e.itemId.MergeChainId),
            ["ChainUnnyId"] = e.itemId.MergeChainId,
            ["Level"] = e.itemId.Level,
        }, false));
        EventsController.Subscribe<DailyOfferItemBoughtEvent>(this, e => TrackEvent("DailyOfferItem", new PropertyMap
        {
            ["OfferId"] = e.offerId,
            ["PriceResource"] = e.priceResource.ToString(),
            ["PriceAmount"] = e.priceAmount,
            ["ItemChainName"] = ChainName(e.item.MergeChainId),
            ["ItemChainUnnyId"] = e.item.MergeChainId,
            ["ItemLevel"] = e.item.Level,
        }, false));
        EventsController.Subscribe<InteractiveEventStartedEvent>(this, e =>
            TrackEvent("EventStarted", new PropertyMap { ["EventName"] = e.eventName, ["PlayerLevel"] = e.playerLevel }, true));
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
            TrackEvent("EventFinished", new PropertyMap { ["EventName"] = e.eventName, ["PlayerLevel"] = e.playerLevel, ["LevelReached"] = e.levelReached }, true));
        // Only the type name of the exception is sent, not its message; a missing exception gives
        // an empty text.
        EventsController.Subscribe<ProfileWriteFailedEvent>(this, e =>
            TrackEvent("WriteProfileFailed", new PropertyMap { ["Exception"] = e.exception?.GetType().Name ?? string.Empty }, true));
        // Covers cheats unlocked during the run, while CollectAllUserProperties covers cheat mode
        // that is on when it collects.
        EventsController.Subscribe<CheatsUnlockedEvent>(this, _ =>
        {
            UserProperties.SetProperty(AnalyticsPropertyName.Cheater, true, false);
            TrackEvent(AnalyticsEventName.CheatDetected, null, true);
        });
        EventsController.Subscribe<SplitTestChangedEvent>(this, e =>
            TrackEvent("SplitTestChanged", new PropertyMap { ["Name"] = e.testName, ["Variant"] = e.variant, ["IsActive"] = e.isActive }, false));
        EventsController.Subscribe<UniqueDecorationGotEvent>(this, e =>
            TrackEvent("UniqueIsleDecorationGet", new PropertyMap { ["Name"] = e.name, ["Level"] = e.level }, false));
        EventsController.Subscribe<ReplaceableDecorationGotEvent>(this, e =>
            TrackEvent("ReplaceableDecorationGet", new PropertyMap { ["Name"] = e.name, ["Count"] = e.count }, false));
        EventsController.Subscribe<CrossPromoShownEvent>(this, _ => TrackEvent("ShowPromoTarnwick", null, false));
        EventsController.Subscribe<RateUsRatedEvent>(this, e => TrackEvent(AnalyticsEventName.RateUs, new PropertyMap { ["Stars"] = e.stars }, true));
        EventsController.Subscribe<UserPropertiesChangedEvent>(this, e =>
        {
            // A null set counts as empty. Names are taken as the event gives them, so they share
            // one name space with the properties set elsewhere in this class.
            foreach (var (name, value) in e.properties ?? new Dictionary<string, object>())
            {
                UserProperties.SetProperty(name, value, false);
            }
        });
    }

    private static string ChainName(string chainId) => MergeEngineServices.Config.Get<MergeChain>(chainId)?.Name ?? string.Empty;

    private void OnLevelAdvanced(LevelAdvancedEvent e)
    {
        // Levels can advance on different resources, and only the one behind the user level may
        // change PlayerLevel. Without a user-level service the comparison is with null and the
        // property stays as it is; the event below is tracked in every case.
        if (e.levelResource == MergeEngineServices.UserLevel?.LevelResource)
        {
            UserProperties.SetProperty(AnalyticsPropertyName.PlayerLevel, e.level, true);
        }

        TrackEvent("LevelAdvanced", new PropertyMap { ["Level"] = e.level, ["LevelResource"] = e.levelResource.ToString() }, true);
    }

    private void OnResourceChanged(ResourceChangedEvent e)
    {
        // A zero change is neither a gain nor a spend, and IndexOf gives -1 for a resource outside
        // the reported list.
        if (e.delta == 0 || Array.IndexOf(ReportedResources, e.resource) < 0)
        {
            return;
        }

        // The sign picks the event name and also stays in the value: a delta of -50 is sent as
        // "ResourceSpent" with Delta -50.
        TrackEvent(e.delta > 0 ? "ResourceGot" : "ResourceSpent", new PropertyMap
        {
            ["Resource"] = e.resource.ToString(),
            ["Reason"] = e.reason.ToString(),
            ["Delta"] = e.delta,
            ["CurrentAmount"] = e.currentAmount,
            ["RewardSource"] = e.source.ToString(),
        }, false);
    }

    private void TrackAd(string logName, string eventName, AdPlacementId placement, string networkName, bool isImportant)
    {
        // The log name appears only in the log line; analytics gets the event name.
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "{0} PLACEMENT: {1}", logName, placement));
        TrackEvent(eventName, new PropertyMap { ["PlacementId"] = placement.ToString(), ["NetworkName"] = networkName ?? string.Empty }, isImportant);
    }

    /// <summary>The watch milestones count only on the first day after the player's first start.</summary>
    private void OnAdWatchCountChanged(AdWatchCountChangedEvent e)
    {
        // Set before the time check, so the count stays current after the first day too.
        UserProperties.SetProperty(AdWatchedProperty, e.totalWatchCount, false);
        var sessions = MergeEngineServices.Sessions;
        // The day is 24 hours counted from the first session, not a calendar day as in
        // AnalyticsStartup.TrackRetention; exactly 24 hours still counts.
        if (sessions is null || EngineTime.Now - sessions.FirstSessionTime > TimeSpan.FromDays(1))
        {
            return;
        }

        // The total must equal a milestone: 10 sends "Ad_10_d0", 11 sends nothing, 20 sends
        // "Ad_20_d0".
        if (e.totalWatchCount is 10 or 20)
        {
            TrackEvent(e.totalWatchCount == 20 ? "Ad_20_d0" : "Ad_10_d0", null, true);
        }
    }

    private void SetActiveTasks()
    {
        if (MergeEngineServices.Tasks is { } tasks)
        {
            // The whole list is rewritten each time as comma-separated ids, so with no active task
            // an empty text replaces the former list.
            UserProperties.SetProperty(ActiveTasksProperty, string.Join(",", tasks.ActiveTasks.Select(t => t.UnnyId)), false);
        }
    }
}
