using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>The start-up and the way out of the real game, played in its window.</summary>
[Collection("Window")]
public sealed class StartAndQuitInTheWindowTests
{
    // Answers the consent window, goes to the board and back with the HUD's buttons, presses Escape in the park and
    // confirms the quit window. Each step waits for its line in the log, or for the splash to come and go.
    private const string Driver = """
        "$@" &
        game=$!
        wait_for() { for _ in $(seq 600); do grep -q "$1" data/engine.log 2>/dev/null && return; sleep 0.05; done; }
        click() { xdotool mousemove --window "$id" "$1" "$2"; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; }
        wait_for 'Open ConsentWindow'
        id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
        sleep 0.6
        click 160 614
        wait_for 'Main scene in'
        sleep 0.5
        click 475 936
        wait_for 'Go to Merge'
        sleep 1.5
        click 65 936
        wait_for 'Go to Main'
        sleep 1.5
        xdotool windowfocus --sync "$id"
        xdotool keydown Escape; sleep 0.15; xdotool keyup Escape
        wait_for 'Open QuitWindow'
        sleep 0.6
        click 169 545
        wait "$game"
        """;

    [Fact]
    public void A_start_asks_for_consent_once_switches_scenes_behind_the_splash_and_quits_from_the_park_with_the_profile_saved()
    {
        using var run = new GameRun(consentAnswered: false);
        run.StartAfterTheOpeningCutscenes();
        run.Run(new[] { "--frames", "3600", "--data-dir", run.DataDirectory }, Driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var log = File.ReadAllLines(run.LogFile);
        var expected = new[]
        {
            "[WindowsManager] Open ConsentWindow", "[ConsentGate] Consent: True", "[BootRunner] Main scene in",
            "[GameSceneLoader] Go to Merge", "[WindowsManager] Open SplashWindow", "[GameSceneLoader] Go to Main", "[WindowsManager] Open SplashWindow",
            "[WindowsManager] Open QuitWindow", "[ProfileController] Save profile with version",
        };
        var at = 0;
        foreach (var line in log)
        {
            at += at < expected.Length && line.Contains(expected[at], StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.True(at == expected.Length, $"missing in order from \"{(at < expected.Length ? expected[at] : string.Empty)}\" on\n{string.Join("\n", log)}");
        Assert.DoesNotContain(log, l => l.Contains("Quit after 3600 frames", StringComparison.Ordinal));
        Assert.Equal(1, (int)JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "settings.json")))[Game.Scripts.Progress.ConsentGate.Key]!);
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")));
        Assert.True((int)saved["Version"]! >= 1 && (int)saved["SessionNumber"]! == 1, saved.ToString());
    }
}
