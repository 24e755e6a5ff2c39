using System.Collections;
using Dravo.Analytics;
using Dravo.Profile;
using Dravo.MergeEngine;
using Game.Scripts.Audio;
using Game.Scripts.Cutscenes;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// The boot steps in the order they run, one line each. The preloader runs them; each finished step is logged
/// with the real seconds since the previous one. Sound, ads and the special offers are optional: the game plays
/// without them. A step that waits yields (frames, seconds, operations).
/// "First frame" waits until the first frame was drawn: its warm-up (fonts rasterised, drawing code compiled)
/// then counts as a step of its own instead of inflating the step that happens to span it.
/// The cloud steps are there only while the cloud services are switched on; otherwise nothing waits on them.
/// Remote configuration is started early and waited for at the minimum-version gate: without the cloud services it
/// is read from the local copies at once.
/// </summary>
public static class BootSequence
{
    public static IReadOnlyList<BootStep> Create()
    {
        var cloud = CloudStartup.IsActive;
        var steps = new List<BootStep>
        {
            BootStep.Do("Frame rate", () => AppEnvironment.TargetFrameRate = 60),
            BootStep.Do("Crash reports", CrashReportingStartup.Start, optional: true),
            BootStep.Do("Profile", GameProfileBoot.Install),
        };
        if (cloud)
        {
            steps.Add(BootStep.Do("Cloud storage", CloudStartup.InitializeStorage));
        }

        steps.AddRange(new[]
        {
            BootStep.Do("Remote config", RemoteConfigStartup.Start),
            BootStep.WhenDone("LiveOps", done => LiveOpsStartup.Start(done)),
            new BootStep("Minimum version", MinimumVersionGate.Pass),
            BootStep.Do("Split tests", GameSplitTests.Create, optional: true),
            BootStep.Do("Merge engine", StartMergeEngine),
            BootStep.Do("Game services", InstallGameServices),
            BootStep.Do("Analytics", StartAnalytics, optional: true),
            new BootStep("First frame", NextFrame),
            new BootStep("Initializer scene", () => LoadScene(GameScenes.Initializer, SceneLoadMode.Additive, BootStatus.PreparingThePark)),
            BootStep.Do("Window openers", CreateWindowOpeners),
        });
        if (cloud)
        {
            steps.Add(BootStep.WhenDone("Cloud profile", CloudStartup.SignInAndSync));
        }

        steps.AddRange(new[]
        {
            BootStep.Do("Sound", GameAudio.Install, optional: true),
            BootStep.Do("Cutscenes", () => CutscenesInstaller.Install()),
            BootStep.Do("Ads", AdsStartup.Start, optional: true),
            BootStep.Do("Attribution", AttributionStartup.StartDeepLinks, optional: true),
            BootStep.Do("Special offers", () => MergeEngineServices.Shop.ShowActiveSpecialOffers(), optional: true),
            new BootStep("Main scene", () => LoadScene(GameScenes.Main, SceneLoadMode.Single, BootStatus.OpeningThePark)),
        });
        return steps;
    }

    /// <summary>Analytics, then the ad-build decision over the sources it started, and the split test of players with ads.</summary>
    private static void StartAnalytics()
    {
        var hub = AnalyticsStartup.Install();
        AttributionStartup.ObserveAdBuild(hub?.Providers ?? Array.Empty<AnalyticsProvider>());
        SplitTestActivator.Start(hub);
    }

    /// <summary>The openers, and then the repair's window when it has put something back.</summary>
    private static void CreateWindowOpeners()
    {
        WindowOpenerRegistry.CreateOpeners();
        GameServices.Validation?.ShowWindowIfNeeded();
    }

    private static IEnumerator NextFrame()
    {
        yield return null;
    }

    /// <summary>The merge engine's sections join the started profile; its board is built from the loaded content.</summary>
    private static void StartMergeEngine()
    {
        MergeEngineServices.Init();
        LiveEventControllerFactory.Install();
        MergeEngineServices.Start();
    }

    /// <summary>
    /// The park's element levels are rebuilt from the progress; the ad content and the decorative isle's sections join
    /// the profile, with the isle's rewards and its visual sequence; the input blocker gets its screen; the back key its handler.
    /// </summary>
    private static void InstallGameServices()
    {
        GameProfileSections.Create();
        var park = new ParkController();
        park.Init();
        GameServices.Park = park;
        GameServices.AdContent = ProfileController.Instance.CreateProfileManager<AdContentManager>();
        var isle = ProfileController.Instance.CreateProfileManager<DecorativeIsleManager>();
        GameServices.DecorativeIsle = isle;
        IsleDecorationRewardHandler.Install(MergeEngineServices.Rewards, isle);
        GameServices.DecorationVisualSequence = new DecorationVisualSequence();
        InteractiveBlockerView.Create();
        EscapeButtonHelper.Create();
    }

    private static IEnumerator LoadScene(string name, SceneLoadMode mode, string status)
    {
        BootStatus.Text = status;
        yield return Scenes.LoadAsync(name, mode);
    }
}
