namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game's sound as it leaves the audio library, captured through ALSA and measured with sox. Each run
/// starts the game with stored switches and lets it boot: the music starts with the sound director, and the
/// finished boot shows the park, which plays the scene-shown sound on the sounds channel. A row can bring a driver
/// script that plays the game (xdotool) while the sound is captured.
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

    private static (SoundLevels Levels, string Output) Capture(string storedSettings, string? driver = null)
    {
        using var run = new GameRun();
        Directory.CreateDirectory(run.DataDirectory);
        File.WriteAllText(Path.Combine(run.DataDirectory, "settings.json"), storedSettings);
        run.Run(new[] { "--frames", "240", "--data-dir", run.DataDirectory }, driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        return (run.Sound.Measure(), run.Output);
    }
}
