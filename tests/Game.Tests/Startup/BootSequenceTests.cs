using System.Collections;
using Game.Scripts.Startup;
using GameEngine;

namespace Game.Tests.Startup;

public sealed class BootSequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BootSequenceTests()
    {
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    private IEnumerable<string> Lines => _host.LogLines.Select(l => l.Message);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Preloader_brings_up_the_initializer_then_main_and_logs_each_step()
    {
        _host.Boot(new MergeParkGame());
        var statuses = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            statuses.Add(BootStatus.Text);
            _host.Step();
        }

        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);

        // The screen tells the player what comes, never a scene's own name.
        Assert.Contains(BootStatus.OpeningThePark, statuses);
        Assert.DoesNotContain(statuses, s => s.Contains(GameScenes.Initializer, StringComparison.Ordinal) || s.Contains(GameScenes.Main, StringComparison.Ordinal));
        var steps = Lines.Where(l => l.StartsWith("[BootRunner] ", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            new[] { "Frame rate", "Crash reports", "Profile", "Remote config", "LiveOps", "Minimum version", "Split tests", "Merge engine", "Game services", "Analytics", "First frame", "Initializer scene", "Window openers", "Sound", "Cutscenes", "Ads", "Attribution", "Special offers", "Main scene" },
            steps.Select(l => l[13..l.LastIndexOf(" in ", StringComparison.Ordinal)]));
        Assert.All(steps, l => Assert.Matches(@" in \d+(\.\d+)?$", l));
        Assert.Equal("Ready", BootStatus.Text);

        // The start-up screen and the boot runner survive the load of "Main".
        Assert.Contains(Scenes.PersistentScene.RootObjects, o => o.Name == "Boot Screen");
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
        Assert.InRange(double.Parse(slow[21..], System.Globalization.CultureInfo.InvariantCulture), 0.5, 0.541);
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
        Assert.False(Dravo.Profile.ProfileController.Instance.Save());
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

        Assert.Contains(Lines, l => l.StartsWith("[BootRunner] Boot step Extra failed: System.InvalidOperationException: no sound", StringComparison.Ordinal));
        Assert.True(later);
        Assert.True(runner.IsDone);
        Assert.Null(_host.FailureReason);
    }

    private static IEnumerator Wait(double seconds)
    {
        yield return new WaitSeconds((float)seconds, realtime: true);
    }
}
