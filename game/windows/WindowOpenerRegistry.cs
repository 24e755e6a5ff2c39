/*
 * Gathers the start-up wiring of the windows. CreateOpeners first hands the templates to the
 * windows manager through RegisterTemplates, then builds the openers and calls Init on each so
 * that it starts listening, and last creates the queue gate, which at once tells the manager
 * whether queued pop-ups may open. RegisterTemplates can also be called alone to rebuild the
 * templates.
 */
using Dravo.Windows;
using Game.Scripts.Cheats;
using Game.Scripts.LiveEvents;
using Game.Scripts.Progress;

namespace Game.Scripts.Windows;

/// <summary>
/// At start-up: registers the templates of the game's windows, creates and initialises their openers, and sets up
/// the gate of the pop-up queue.
/// </summary>
public static class WindowOpenerRegistry
{
    /// <summary>
    /// Call it once per run: each call makes new openers with subscriptions of their own and a new
    /// gate, so a second call would have one request answered twice.
    /// </summary>
    public static IReadOnlyList<WindowOpener> CreateOpeners()
    {
        // Templates go in before an opener listens or the gate opens the queue, since both can
        // lead to a window being opened by its type.
        RegisterTemplates();
        // An opener missing from this array gets no Init here, so requests for its window would go
        // unanswered.
        var openers = new WindowOpener[]
        {
            new SettingsWindowOpener(), new InventoryWindowOpener(), new ConsumeConfirmationWindowOpener(),
            new LocationTaskWindowOpener(), new LevelWindowOpener(), new EnergyWindowOpener(), new QuitWindowOpener(),
            new ShopWindowOpener(), new DailyOfferRefreshWindowOpener(), new FullscreenOfferWindowOpener(),
            new NotEnoughResourcesWindowOpener(), new RegularEventShopWindowOpener(), new RegularEventFinishWindowOpener(),
            new CheatsWindowOpener(), new MergeChainInfoWindowOpener(), new GeneratorSellConfirmWindowOpener(), new BoxInfoWindowOpener(),
            new RewardInfoWindowOpener(), new NotificationsWindowOpener(), new LanguagesWindowOpener(),
            new LocationEventShopWindowOpener(), new EventInfoWindowOpener(), new EventProgressWindowOpener(), new AvailableLocationEventsWindowOpener(),
            new BattlePassBuyWindowOpener(), new BattlePassLastChanceWindowOpener(), new AdTokensNotEnoughWindowOpener(),
            new NoInternetConnectionWindowOpener(), new ProfilesConflictWindowOpener(),
            new MergeTaskWindowOpener(), new UniqueDecorationInfoWindowOpener(), new ReplaceableDecorationInfoWindowOpener(),
            new WriteProfileFailWindowOpener(),
            new ForceUpdateWindowOpener(), new RateUsWindowOpener(), new TarnwickCrossPromoWindowOpener(),
        };
        foreach (var opener in openers)
        {
            // Listening starts here, not in the constructors; an opener with a dedicated event
            // overrides Init to subscribe to that one.
            opener.Init();
        }

        // The gate's constructor reads the current scene and the input blocker, so
        // GameServices.InteractiveBlocker must be set before this point.
        GameServices.WindowQueueGate = new WindowQueueGate();
        return openers;
    }

    /// <summary>Builds the templates of the game's windows in the current language; a later build replaces the earlier one.</summary>
    public static void RegisterTemplates()
    {
        // Captions are localized while a template is built, so a language change reaches them only
        // through another build.
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            SettingsWindowTemplate.Create(), InventoryWindowTemplate.Create(), ConsumeConfirmationWindowTemplate.Create(),
            LocationTaskWindowTemplate.Create(), LevelWindowTemplate.Create(), EnergyWindowTemplate.Create(), QuitWindowTemplate.Create(),
        });
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            ShopWindowTemplate.Create(), DailyOfferRefreshWindowTemplate.Create(), FullscreenOfferWindowTemplate.Create(),
            NotEnoughResourcesWindowTemplate.Create(), RegularEventShopWindowTemplate.Create(), RegularEventFinishWindowTemplate.Create(),
        });
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            CheatsWindowTemplate.Create(), MergeChainInfoWindowTemplate.Create(), GeneratorSellConfirmWindowTemplate.Create(), BoxInfoWindowTemplate.Create(),
            RewardInfoWindowTemplate.Create(), NotificationsWindowTemplate.Create(), LanguagesWindowTemplate.Create(),
        });
        // Some builders serve several windows: the shop's is reused with other window and setup
        // types, and both decoration windows get theirs from a shared generic base.
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            ShopWindowTemplate.Create<LocationEventShopWindow, LocationEventShopWindowSetup>("Events/Shop"), EventInfoWindowTemplate.Create(),
            EventProgressWindowTemplate.Create(), AvailableLocationEventsWindowTemplate.Create(), BattlePassWindowTemplate.Create(),
            BattlePassOfferWindowTemplate.CreateBuy(), BattlePassOfferWindowTemplate.CreateLastChance(), AdTokensNotEnoughWindowTemplate.Create(),
            NoInternetConnectionWindowTemplate.Create(), ProfilesConflictWindowTemplate.Create(), SignInPromptWindowTemplate.Create(),
            MergeTaskWindowTemplate.Create(),
            UniqueDecorationInfoWindow.CreateTemplate<UniqueDecorationInfoWindow>(),
            ReplaceableDecorationInfoWindow.CreateTemplate<ReplaceableDecorationInfoWindow>(),
            WriteProfileFailWindowTemplate.Create(),
            ForceUpdateWindowTemplate.Create(), RateUsWindowTemplate.Create(), TarnwickCrossPromoWindowTemplate.Create(),
        });
    }
}
