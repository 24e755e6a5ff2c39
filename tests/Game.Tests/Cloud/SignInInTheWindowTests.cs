/*
 * Plays a sign-in through the real window and checks its traces in the engine log and on the
 * storage server. Plan.Measure first walks the same route on a headless device to learn where the
 * buttons lie, and the services are then reset so that the real run meets an empty server. A shell
 * script starts the game, taps those points with xdotool and waits for log lines between the
 * steps. The taps hit only as long as both runs lay out the screen alike.
 */
using System.Globalization;
using System.Numerics;
using Dravo.Authentication;
using Game.Scripts.Cutscenes;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using Game.Tests.EndToEnd;
using GameEngine;

namespace Game.Tests.Cloud;

/// <summary>
/// The real game in a real window, cloud on: the player signs in from the settings window through the stand-in's
/// prompt. With the other window tests, one at a time; its emulator and storage server are its own.
/// </summary>
[Collection("Window")]
public sealed class SignInInTheWindowTests : IClassFixture<CloudServices>
{
    private readonly CloudServices _services;

    public SignInInTheWindowTests(CloudServices services)
    {
        _services = services;
        _services.Reset();
    }

    [Fact]
    public void Signing_in_with_Facebook_from_the_settings_window_opens_the_cloud_account()
    {
        var plan = Plan.Measure(_services);
        // The measuring run used the same services; clearing them again leaves no profile, which
        // the wait for "OnProfileDownloadFail" relies on.
        _services.Reset();

        using var run = new GameRun();
        run.StartAfterTheOpeningCutscenes();
        // In this raw string only double braces are filled in by C#; single braces and dollar
        // signs reach the shell. waitfor looks in the log up to 600 times, 0.05 seconds apart, so
        // about 30 seconds. The sleeps let a window settle before the next tap. The script ends
        // with wait, so its exit status is the game's own after the TERM signal.
        run.Run(
            new[] { "--cloud", "--auth-emulator", _services.AuthHost, "--storage-host", _services.StorageHost, "--data-dir", run.DataDirectory },
            $$"""
            "$@" &
            game=$!
            waitfor() { for _ in $(seq 600); do grep -q "$1" data/engine.log 2>/dev/null && return 0; sleep 0.05; done; return 1; }
            waitfor "Main scene in"
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            tap() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.15; }
            sleep 0.5
            tap {{Px(plan.Settings)}}
            sleep 1
            tap {{Px(plan.Facebook)}}
            waitfor "Open SignInPromptWindow"
            sleep 1
            tap {{Px(plan.Account)}}
            waitfor "OnProfileDownloadFail"
            sleep 0.5
            tap {{Px(plan.Close)}}
            waitfor "Uploaded by time"
            kill -TERM "$game"
            wait "$game"
            """);

        var log = File.ReadAllText(run.LogFile);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[FacebookController] login ... done, success True", log);
        Assert.Contains("[FirebaseAuthorizationManager] User signed in successfully, UserId: ", log);
        // Takes the rest of the first matching line after "UserId: ", which works as long as the
        // id is the last thing on that line.
        var userId = log.Split('\n').First(l => l.Contains("User signed in successfully", StringComparison.Ordinal)).Split("UserId: ")[1].Trim();
        Assert.Contains("[FirebaseProfileManager] OnProfileDownloadFail", log);
        Assert.Contains("[FirebaseStorageController] Uploaded by time", log);
        // Looks at the server itself, so the upload is proved by the stored profile and not just
        // by the game's log.
        Assert.NotNull(_services.StoredProfile(userId));
    }

    /// <summary>
    /// xdotool takes whole pixels as two arguments, so (270.4, 199.6) becomes "270 200".
    /// </summary>
    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    /// <summary>Where the player taps, laid out by the same game on the headless host at the window's first size.</summary>
    private sealed record Plan(Vector2 Settings, Vector2 Facebook, Vector2 Account, Vector2 Close)
    {
        /// <summary>
        /// Each position can be measured only while its window is open, so the order follows the
        /// player's route: settings button, settings window, then the prompt.
        /// </summary>
        public static Plan Measure(CloudServices services)
        {
            using var device = new CloudDevice(services);
            device.Start(until: "[BootRunner] Main scene in");
            device.StepFrames(120);
            var settings = Centre(Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<SceneHud>()).First().Settings!.SceneObject);
            device.Host!.Tap(settings);
            device.StepFrames(60);
            var facebook = Centre(Find<SocialLoginButton>().First(b => b.Platform == AuthenticationPlatform.Facebook).SceneObject);
            // Measured before the Facebook button is tapped, while the settings window is still
            // free of the prompt; the script uses it last.
            var close = Centre(Find<SettingsWindow>().First().CloseButton!.SceneObject);
            device.Host.Tap(facebook);
            device.StepUntil(() => Find<SignInPromptWindow>().Any());
            device.StepFrames(60);
            var account = Centre(Find<SignInPromptWindow>().First().AccountButtons[0].SceneObject);
            return new Plan(settings, facebook, account, close);
        }

        /// <summary>
        /// Looks through the roots of both the persistent and the active scene, so the caller need
        /// not know which one holds a window.
        /// </summary>
        private static IEnumerable<T> Find<T>()
            where T : Component =>
            Scenes.PersistentScene.RootObjects.Concat(Scenes.ActiveScene.RootObjects).SelectMany(o => o.GetComponentsInChildren<T>());

        /// <summary>
        /// Fails with the node's name when it has no screen rectangle, rather than handing the
        /// script a meaningless point.
        /// </summary>
        private static Vector2 Centre(SceneObject node)
        {
            Assert.True(ScreenRects.TryGet(node, out var rect), node.Name + " is not on screen");
            return rect.Center;
        }
    }
}
