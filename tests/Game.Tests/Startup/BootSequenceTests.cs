/*
 * Checks the start of the game, from the first boot step to the park, in a headless host on a
 * temporary data folder. BootRunner logs a line with name and seconds for a finished step, and
 * Steps turns those lines back into an ordered list of names. Some tests boot the whole game and
 * drive it with StepUntil, which can also answer the consent window; others hand BootRunner a few
 * small steps of their own. Bad conditions are set after Boot but before the test steps its first
 * frame.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dravo.Events;
using Dravo.Firebase.Storage;
using Dravo.Profile;
using Dravo.Tools.Internet;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Game.Tests.Support;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Startup;

public sealed class BootSequenceTests : IDisposable
{
    /// <summary>The steps of a start with the cloud services off: the preloader's, with the initializer's pass inside its "Initializer scene".</summary>
    public static readonly string[] LocalSteps =
    {
        "Connectivity probe", "Geolocation", "Time labels", "Frame rate", "Preloader window", "Crash reports", "Remote config", "LiveOps",
        "Consent", "Tracking authorization", "Minimum version", "Connectivity",
        "Live-event controllers", "Scene loader", "Merge engine services", "Game services", "Cutscene actions", "Profile", "Split tests",
        "Park", "Window openers", "Analytics", "Ads", "Attribution", "Sound", "Merge engine", "Deep links", "Special offers",
        "Initializer scene", "Merge engine started", "Main scene",
    };

    /// <summary>
    /// Maps the name of a condition to the action that brings it about; the actions take the test
    /// as an argument because the table is static. Some names are repeated in the test's consent
    /// check and in its switch, so a renamed key has to change there as well.
    /// </summary>
    private static readonly Dictionary<string, Action<BootSequenceTests>> BadConditions = new()
    {
        ["no network"] = t => t.PointProbeAt(t.ClosedPort()),
        ["a probe that never answers"] = t => t.PointProbeAt(t.Serve(_ => null)),
        ["a probe that answers garbage"] = t => t.PointProbeAt(t.Serve(_ => (502, "<html>bad gateway"))),
        ["a geolocation that never answers"] = t => InternetConfig.Current.geoIpUrl = t.Serve(_ => null),
        ["a geolocation that answers garbage"] = t =>
        {
            InternetConfig.Current.geoIpUrl = t.Serve(_ => (200, "<html>not json"));

            // Its answer ends the lookup, not the time-out: frames outrun what a loaded machine's local server answers.
            InternetConfig.Current.geoIpTimeout = 3600;
        },
        ["a content service that fails to start"] = _ => LiveOpsService.Current.Faults.FailNextStartWith = "content service down",
        ["a profile that cannot be read"] = t => t.WriteProfile("{\"Profile\": {\"Resources\": [1, 2"),
        ["a consent window closed without a choice"] = t => t._answerConsent = false,
    };

    private readonly TempFolder _folder = new("boot-tests");
    private readonly List<LocalServer> _servers = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _sceneEvents = new();
    private bool _answerConsent = true;

    public BootSequenceTests()
    {
        _host = new HeadlessHost(_folder.Path);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    /// <summary>
    /// Only the names go to the test runner, which can show and run a case by its string; the
    /// action is looked up inside the test.
    /// </summary>
    public static TheoryData<string> BadConditionNames => new(BadConditions.Keys);

    /// <summary>
    /// Evaluated anew at each use, so a later read also sees the lines logged since.
    /// </summary>
    private IEnumerable<string> Lines => _host.LogLines.Select(l => l.Message);

    public void Dispose()
    {
        // The host goes first, as it may still be using the servers and the files in the folder.
        _host.Dispose();
        foreach (var server in _servers)
        {
            server.Dispose();
        }

        _folder.Dispose();
    }

    [Fact]
    public void A_first_start_asks_for_consent_then_passes_every_gate_in_order_into_the_park()
    {
        _host.Boot(new MergeParkGame());
        EventsController.Subscribe<SceneLoadingEvent>(this, e => _sceneEvents.Add("loading " + e.scene));
        EventsController.Subscribe<SceneChangedEvent>(this, e => _sceneEvents.Add("changed " + e.scene));
        var opened = new List<string>();
        // Only the Opening state is recorded, so a window counts once per opening and its later
        // states add nothing.
        WindowsManager.WindowStateChangedEvent += (type, state) => opened.AddRange(state == WindowState.Opening ? new[] { type.Name } : Array.Empty<string>());

        // The consent window waits on the preloader, over its window, with the content service's texts.
        StepUntil(() => WindowsManager.Instance.IsOpened<ConsentWindow>(), answering: false);
        Assert.Equal(GameScenes.Preloader, Scenes.ActiveScene.Name);
        // A step's line is written when it ends, so its absence shows that boot is still waiting
        // for the answer.
        Assert.DoesNotContain(Lines, l => l.StartsWith("[BootRunner] Consent in", StringComparison.Ordinal));
        Assert.Contains("Do you agree?", string.Join(" ", Texts()), StringComparison.Ordinal);
        TapText("Accept");
        StepUntil(IsInThePark);

        Assert.Equal(LocalSteps, Steps());
        Assert.All(Lines.Where(l => l.StartsWith("[BootRunner] ", StringComparison.Ordinal)), l => Assert.Matches(@" in \d+(\.\d+)?$", l));
        Assert.Equal(1, SettingsStore.GetInt(ConsentGate.Key));
        Assert.Equal(BootStatus.Ready, BootStatus.Text);

        // "Main" is loaded while the preloader window is open, so without a splash; its closing announces the park,
        // and then the loader's change ends.
        Assert.Equal(new[] { "PreloaderWindow", "ConsentWindow" }, opened);
        Assert.Equal(new[] { "loading Main", "changed Main", "changed Main" }, _sceneEvents);
        Assert.Contains(Scenes.PersistentScene.RootObjects, o => o.Name == "Boot Screen");
    }

    [Theory]
    [MemberData(nameof(BadConditionNames))]
    public void A_start_under_a_bad_condition_still_reaches_the_park_and_keeps_what_was_saved(string condition)
    {
        _host.Boot(new MergeParkGame());
        // In the other conditions the player has answered earlier; this one needs the window to
        // open so that it can be closed unanswered.
        if (condition != "a consent window closed without a choice")
        {
            Consent.AnsweredBefore();
        }

        BadConditions[condition](this);
        StepUntil(IsInThePark, seconds: 20);

        Assert.Equal(LocalSteps, Steps());
        Assert.DoesNotContain(Lines, l => l.StartsWith("[BootRunner] Boot step ", StringComparison.Ordinal));
        // Checks the trace that a condition leaves; a geolocation that never answers has only the
        // shared checks before and after the switch.
        switch (condition)
        {
            case "no network" or "a probe that never answers" or "a probe that answers garbage":
                Assert.Equal(Status.Disconnected, InternetConnectionChecker.ConnectionStatus);
                break;
            case "a geolocation that answers garbage":
                // The boot does not wait for the lookup.
                StepUntil(() => GeoIP.IsCompleted);
                Assert.Contains(_host.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[GeoIP] ", StringComparison.Ordinal));
                break;
            case "a content service that fails to start":
                Assert.Contains(Lines, l => l.Contains("content service down", StringComparison.Ordinal));
                break;
            case "a profile that cannot be read":
                // The unreadable text must survive character for character in a single file beside
                // the profile, so a new save does not destroy it.
                var aside = Assert.Single(Directory.GetFiles(Path.Combine(_folder.Path, "profile"), "profile.json.corrupt-*"));
                Assert.Equal("{\"Profile\": {\"Resources\": [1, 2", File.ReadAllText(aside));
                break;
            case "a consent window closed without a choice":
                Assert.False(SettingsStore.HasKey(ConsentGate.Key));
                Assert.Contains(Lines, l => l.Contains("closed without an answer", StringComparison.Ordinal));
                break;
        }

        // The game plays and saves as usual.
        Assert.True(ProfileController.Instance.Save());
    }

    [Fact]
    public void With_the_cloud_on_and_its_dependencies_missing_the_start_stays_on_the_preloader_and_says_why()
    {
        Consent.AnsweredBefore();
        _host.Boot(new MergeParkGame(CloudOptions.Take(new[] { "--cloud" }, out _, out _)));
        FirebaseStorageConfig.Instance!.storageRootUrl = string.Empty;
        _host.StepSeconds(5);

        Assert.Equal(GameScenes.Preloader, Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Connectivity probe", "Geolocation", "Time labels", "Frame rate", "Preloader window" }, Steps());
        Assert.Contains("[Preloader] Could not resolve all cloud dependencies: the storage bucket address is not a gs:// address: ''", Lines);
        Assert.Contains(BootStatus.CloudUnavailable, Texts());
        // Staying on the preloader is not a failed run, so no failure reason is set.
        Assert.Null(_host.FailureReason);
    }

    [Fact]
    public void A_remote_configuration_that_never_arrives_holds_the_version_gate_until_its_time_out_only()
    {
        // Nothing starts the load, as when the download's own time-out never fires.
        var runner = BootRunner.Create(new[] { new BootStep("Minimum version", MinimumVersionGate.Pass) });
        // Stops one second before the limit, where the gate must still hold; the next 1.1 seconds
        // pass the limit by 0.1.
        _host.StepSeconds(MinimumVersionGate.LoadWaitSeconds - 1);
        Assert.False(runner.IsDone);

        _host.StepSeconds(1.1);
        Assert.True(runner.IsDone);
        Assert.Contains("[MinimumVersionGate] Remote config did not load in time; no minimum version", Lines);
        Assert.False(WindowsManager.Instance.IsOpened<ForceUpdateWindow>());
    }

    [Fact]
    public void The_bar_shares_each_stretch_between_marks_evenly_among_its_steps()
    {
        var steps = new[]
        {
            BootStep.Do("a", () => { }), BootStep.Do("b", () => { }) with { ProgressAfter = 0.2f },
            BootStep.Do("c", () => { }), BootStep.Do("d", () => { }), BootStep.Do("e", () => { }), BootStep.Do("f", () => { }),
        };

        // A mark fixes the progress after its step, and the end counts as 1. Steps a and b share
        // the stretch from 0 to 0.2, so each adds 0.1; the four left share the other 0.8, so each
        // adds 0.2. Rounding removes the float error before the exact comparison.
        Assert.Equal(new[] { 0f, 0.1f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, Enumerable.Range(0, 7).Select(n => MathF.Round(BootRunner.ProgressAfter(steps, n), 3)));
    }

    [Fact]
    public void Each_step_reports_the_real_seconds_since_the_previous_one()
    {
        BootRunner.Create(new[]
        {
            new BootStep("Slow", () => Wait(0.5)),
            BootStep.Do("Quick", () => { }),
            BootStep.WhenDone("Called back", done => done()),
        });
        _host.StepFrames(40, 1f / 50f);

        // The wait ends at the first frame boundary after half a second of real time.
        var slow = Assert.Single(Lines, l => l.StartsWith("[BootRunner] Slow in ", StringComparison.Ordinal));
        // The text before the number is 21 characters long. The upper bound allows two frames of
        // 0.02 seconds beyond the half second, and a little for rounding.
        Assert.InRange(double.Parse(slow[21..], CultureInfo.InvariantCulture), 0.5, 0.541);
        Assert.Contains("[BootRunner] Quick in 0", Lines);
        Assert.Contains("[BootRunner] Called back in 0", Lines);
    }

    [Fact]
    public void A_required_step_that_throws_is_logged_with_its_stack_then_the_screen_says_so_no_save_is_made_and_the_run_fails()
    {
        var later = false;
        var runner = BootRunner.Create(new[]
        {
            BootStep.Do("Broken", () => throw new InvalidOperationException("no board")),
            BootStep.Do("Later", () => later = true),
        });
        _host.StepFrames(3);

        var error = Assert.Single(_host.LogLines, l => l.Message.StartsWith("[BootRunner] Boot step Broken failed: System.InvalidOperationException: no board", StringComparison.Ordinal));
        Assert.Contains(" at ", error.Message);
        Assert.False(later);
        Assert.Equal("Broken", runner.FailedStep);
        Assert.StartsWith("The game could not start", BootStatus.Text);
        // Save refuses after a failed start, so a half-started game cannot overwrite the player's
        // profile.
        Assert.False(ProfileController.Instance.Save());
        // The run has not failed yet: the message stays on the screen for FailureShowSeconds, and
        // only then is the quit requested, with the step's name in the reason.
        Assert.Null(_host.FailureReason);

        _host.StepSeconds(BootRunner.FailureShowSeconds);
        Assert.True(_host.IsQuitRequested);
        Assert.Contains("Broken", _host.FailureReason);
    }

    [Fact]
    public void An_optional_step_that_throws_is_logged_and_boot_goes_on()
    {
        var later = false;
        var runner = BootRunner.Create(new[]
        {
            BootStep.Do("Extra", () => throw new InvalidOperationException("no sound"), optional: true),
            BootStep.Do("Later", () => later = true),
        });
        _host.StepFrames(3);

        // The log line has the same form as for a required step; the optional flag decides that
        // the next step still runs and no failure is set.
        Assert.Contains(Lines, l => l.StartsWith("[BootRunner] Boot step Extra failed: System.InvalidOperationException: no sound", StringComparison.Ordinal));
        Assert.True(later);
        Assert.True(runner.IsDone);
        Assert.Null(_host.FailureReason);
    }

    private static IEnumerator Wait(double seconds)
    {
        yield return new WaitSeconds((float)seconds, realtime: true);
    }

    /// <summary>
    /// Main is already the active scene while the preloader window is still open, so the scene's
    /// name alone would end a wait too early.
    /// </summary>
    private static bool IsInThePark() => BootStatus.Text == BootStatus.Ready && Scenes.ActiveScene.Name == GameScenes.Main && !WindowsManager.Instance.HasAnyCurrentWindow;

    private static List<string> Texts() =>
        Engine.Current!.DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).ToList();

    /// <summary>
    /// Cuts the 13 characters of the prefix and everything from the last " in " on, so
    /// "[BootRunner] Main scene in 0.4" gives "Main scene". Searching from the end keeps a name
    /// whole even if it holds " in " itself.
    /// </summary>
    private List<string> Steps() => Lines
        .Where(l => l.StartsWith("[BootRunner] ", StringComparison.Ordinal) && l.Contains(" in ", StringComparison.Ordinal))
        .Select(l => l[13..l.LastIndexOf(" in ", StringComparison.Ordinal)])
        .ToList();

    /// <summary>
    /// Steps frames of the default length (real time with them) until <paramref name="done"/>, answering the consent
    /// window as the test says. It gives up once <paramref name="seconds"/> passed both in frames and on the wall clock:
    /// what the local servers answer arrives by the wall clock, long after that many seconds of frames on a loaded machine.
    /// </summary>
    private void StepUntil(Func<bool> done, double seconds = 10, bool answering = true)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var elapsed = 0.0; !done(); elapsed += HeadlessHost.DefaultDelta)
        {
            // Fails only when both clocks are past the limit: with a limit of 10, 12 seconds of
            // frames after 3 real seconds still go on.
            Assert.True(elapsed < seconds || wall.Elapsed.TotalSeconds < seconds, "Not reached in time. Log:\n" + string.Join("\n", Lines.TakeLast(20)));
            if (answering && WindowsManager.Instance.IsOpened<ConsentWindow>())
            {
                if (_answerConsent)
                {
                    TapText("Accept");
                }
                else
                {
                    _host.PressBack();
                }
            }

            _host.Step();
            Thread.Yield();
        }
    }

    private void TapText(string text)
    {
        // Of several equal texts the last drawn is taken, as it lies on top; Last throws when the
        // text is not drawn.
        var target = Engine.Current!.DrawList.Commands.Last(c => c.Kind == DrawCommandKind.Text && c.Text == text).Destination.Center;
        _host.Tap(new Vector2(target.X, target.Y));
    }

    /// <summary>
    /// Starts a server that lives until Dispose and returns its address; a responder that returns
    /// null leaves the request unanswered.
    /// </summary>
    private string Serve(Func<int, (int Status, string Body)?> responder)
    {
        var server = new LocalServer(responder);
        _servers.Add(server);
        return server.Url;
    }

    private string ClosedPort()
    {
        // The using declaration closes the server as the method returns, so the address points at
        // a port where this server no longer listens.
        using var server = new LocalServer(_ => (200, string.Empty));
        return server.Url;
    }

    private void PointProbeAt(string url) => InternetConfig.Current.pingUrl = url;

    private void WriteProfile(string text)
    {
        // The data folder may have no profile directory yet, and writing the file would throw
        // without it.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "profile"));
        File.WriteAllText(Path.Combine(_folder.Path, "profile", "profile.json"), text);
    }
}
