using System.Globalization;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game's sound as it leaves the audio library, captured through ALSA and measured with sox. Each run
/// starts the game with stored switches and lets it boot: the music starts with the sound director, and the
/// finished boot shows the park, which plays the scene-shown sound on the sounds channel. A row can bring a driver
/// script that plays the game (xdotool) while the sound is captured; the merge rows measure only what follows
/// the drag on the board (the merge sound), from a mark the driver takes just before it.
/// </summary>
[Collection("Window")]
public sealed class CapturedSoundTests
{
    public enum Heard
    {
        Music,
        OneShortSound,
        Silence,
    }

    [Theory]
    [InlineData("{}", Heard.Music)]
    [InlineData("""{ "Dravo.Audio.IsSoundsOn": 0 }""", Heard.Music)]
    [InlineData("""{ "Dravo.Audio.IsMusicOn": 0 }""", Heard.OneShortSound)]
    [InlineData("""{ "Dravo.Audio.IsMusicOn": 0, "Dravo.Audio.IsSoundsOn": 0 }""", Heard.Silence)]
    public void The_output_sounds_as_the_stored_switches_say(string storedSettings, Heard heard)
    {
        var (levels, output) = Capture(storedSettings);

        var report = $"{levels}\n{output}";
        Assert.True(levels.Seconds >= 2.5, "The capture is too short for the run: " + report);
        Check(heard, levels, report);
    }

    [Theory]
    [InlineData("""{ "Dravo.Audio.IsMusicOn": 0 }""", Heard.OneShortSound)]
    [InlineData("""{ "Dravo.Audio.IsMusicOn": 0, "Dravo.Audio.IsSoundsOn": 0 }""", Heard.Silence)]
    public void A_merge_on_the_board_sounds_as_the_stored_switches_say(string storedSettings, Heard heard)
    {
        var (levels, output) = Capture(storedSettings, BoardDriver.Merge(new(2, 6), new(3, 6), markSound: true), frames: 1200);

        var report = $"{levels}\n{output}";
        Assert.Contains("[GameSceneLoader] Go to Merge", output);
        Assert.True(levels.Seconds >= 1.5, "The capture after the drag is too short: " + report);
        Check(heard, levels, report);
    }

    private static void Check(Heard heard, SoundLevels levels, string report)
    {
        switch (heard)
        {
            case Heard.Music:
                Assert.True(levels.Rms > 0.005 && levels.AudibleSeconds >= 2.5, "Expected music all along: " + report);
                break;
            case Heard.OneShortSound:
                Assert.True(levels.Peak > 0.05 && levels.AudibleSeconds is > 0.2 and < 1.6, "Expected one short sound: " + report);
                break;
            default:
                Assert.True(levels.Peak == 0, "Expected silence: " + report);
                break;
        }
    }

    private static (SoundLevels Levels, string Output) Capture(string storedSettings, string? driver = null, int frames = 240)
    {
        using var run = new GameRun();
        run.StartAfterTheOpeningCutscenes();
        var settings = Newtonsoft.Json.Linq.JObject.Parse(storedSettings);
        settings[Game.Scripts.Progress.ConsentGate.Key] = 1;
        File.WriteAllText(Path.Combine(run.DataDirectory, "settings.json"), settings.ToString());
        run.Run(new[] { "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", run.DataDirectory }, driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var mark = Path.Combine(run.Folder, "sound-mark");
        var from = File.Exists(mark) && long.TryParse(File.ReadAllText(mark).Trim(), out var bytes) ? bytes : 0;
        Assert.True(driver is null || from > 0, "The driver took no mark of the captured sound\n" + run.Output);
        return (run.Sound.Measure(from), run.Output);
    }
}
