using Dravo.Analytics;
using Dravo.MergeEngine;
using Dravo.Profile;
using Game.Scripts.Audio;
using Game.Scripts.Cutscenes;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// The install pass of the initializer scene, in this order: the live-event controllers' factory and the scene loader
/// for the merge engine, its services and sections, the isle's rewards, the game's services and sections and the
/// cutscene action handlers; then the local profile is read and every section starts, the split tests that change
/// play from the first frame are made, the park's levels are rebuilt,
/// the window openers and the pop-up queue's gate are made; with the cloud services on, the silent sign-ins and the
/// cloud profile; last analytics (not in the country "CN"), ads and the ad-build decision over the attributions, the
/// sound, the merge engine's start (which releases the preloader), deep links and the active special offers.
/// Sound, analytics, ads, deep links and the offers are optional: the game plays without them.
/// </summary>
public sealed class InitializerInstaller
{
    private AnalyticsController? _analytics;

    private InitializerInstaller()
    {
    }

    /// <summary>Runs the pass on <paramref name="host"/>, an object of the initializer scene.</summary>
    public static BootRunner Start(SceneObject host) => BootRunner.Create(host, Create());

    /// <summary>The steps in the order they run.</summary>
    public static IReadOnlyList<BootStep> Create() => new InitializerInstaller().Steps();

    private static void InstallMergeEngineServices()
    {
        MergeEngineServices.Init();
        IsleDecorationRewardHandler.Install(MergeEngineServices.Rewards);
    }

    /// <summary>The game's sections join the profile; the input blocker gets its screen, the back key its handler.</summary>
    private static void InstallGameServices()
    {
        GameProfileSections.Create();
        var profiles = ProfileController.Instance;
        GameServices.AdContent = profiles.CreateProfileManager<AdContentManager>();
        GameServices.DecorativeIsle = profiles.CreateProfileManager<DecorativeIsleManager>();
        GameServices.Park = new ParkController();
        GameServices.DecorationVisualSequence = new DecorationVisualSequence();
        LiveEventControllerFactory.StartLocationEvents();
        InteractiveBlockerView.Create();
        EscapeButtonHelper.Create();
    }

    /// <summary>The ad-build decision over the sources analytics started (none when it is skipped), and the split test of players with ads.</summary>
    private void StartAttribution()
    {
        AttributionStartup.ObserveAdBuild(_analytics?.Providers ?? Array.Empty<AnalyticsProvider>());
        SplitTestActivator.Start(_analytics);
    }

    private IReadOnlyList<BootStep> Steps()
    {
        var steps = new List<BootStep>
        {
            BootStep.Do("Live-event controllers", LiveEventControllerFactory.Install),
            BootStep.Do("Scene loader", () => MergeEngineServices.ScenesChanger = new GameSceneLoader()),
            BootStep.Do("Merge engine services", InstallMergeEngineServices),
            BootStep.Do("Game services", InstallGameServices),
            BootStep.Do("Cutscene actions", () => CutscenesInstaller.Install()),
            BootStep.Do("Profile", GameProfileBoot.Install),
            BootStep.Do("Split tests", GameSplitTests.Create, optional: true),
            BootStep.Do("Park", () => GameServices.Park!.Init()),
            BootStep.Do("Window openers", () => WindowOpenerRegistry.CreateOpeners()),
        };
        if (CloudStartup.IsActive)
        {
            steps.Add(BootStep.WhenDone("Cloud profile", CloudStartup.SignInAndSync));
        }

        steps.AddRange(new[]
        {
            BootStep.Do("Analytics", () => _analytics = AnalyticsStartup.Install(), optional: true),
            BootStep.Do("Ads", AdsStartup.Start, optional: true),
            BootStep.Do("Attribution", StartAttribution, optional: true),
            BootStep.Do("Sound", GameAudio.Install, optional: true),
            BootStep.Do("Merge engine", MergeEngineServices.Start),
            BootStep.Do("Deep links", AttributionStartup.StartDeepLinks, optional: true),
            BootStep.Do("Special offers", () => MergeEngineServices.Shop.ShowActiveSpecialOffers(), optional: true),
        });
        return steps;
    }
}
