/*
 * Runs the game twice for different numbers of frames and judges the preloader by two kinds of
 * evidence: the windows manager's log lines and the colours in the screenshot of the last frame.
 * BarPixels counts the pixels of the progress bar's two colours, so the short run must find both
 * and the longer run neither. Each test owns its GameRun, and the screenshot and log are read only
 * after Run has returned.
 */
namespace Game.Tests.EndToEnd;

/// <summary>The preloader window of the real game: drawn by the windows manager while the boot runs, gone once the park is shown.</summary>
[Collection("Window")]
public sealed class PreloaderWindowGameTests
{
    /// <summary>
    /// Both colours are RGBA with the alpha in the lowest byte, the form PixelAt returns, so they
    /// can be compared without a shift.
    /// </summary>
    private const uint BarFill = 0xF2C94CFF;
    private const uint BarTrack = 0x123024FF;

    [Fact]
    public void First_frames_show_the_preloader_window_with_its_progress_bar()
    {
        using var run = new GameRun();
        run.Run(new[] { "--frames", "2", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[WindowsManager] Open PreloaderWindow", run.Output);
        var (fill, track) = BarPixels(PngPixels.Read(run.ScreenshotPath));

        // Part of the boot is done: the bar is partly filled.
        Assert.True(fill > 300 && track > 1000, $"bar fill {fill} px, track {track} px");
    }

    [Fact]
    public void The_window_closes_when_the_park_is_shown()
    {
        using var run = new GameRun();
        run.Run(new[] { "--frames", "90", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var log = File.ReadAllText(run.LogFile);
        var opened = log.IndexOf("[WindowsManager] Open PreloaderWindow", StringComparison.Ordinal);
        var initializer = log.IndexOf("[BootRunner] Initializer scene in", StringComparison.Ordinal);
        var closed = log.IndexOf("[WindowsManager] Close PreloaderWindow", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so the chain also proves presence: with the opening
        // at 120 and no initializer line, -1 > 120 fails.
        Assert.True(opened >= 0 && initializer > opened && closed > initializer, log);
        Assert.Equal((0, 0), BarPixels(PngPixels.Read(run.ScreenshotPath)));
    }

    private static (int Fill, int Track) BarPixels(PngPixels picture)
    {
        var fill = 0;
        var track = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.PixelAt(x, y);
                // Only an exact match counts, so a pixel blended at the bar's edge adds to neither
                // sum.
                fill += pixel == BarFill ? 1 : 0;
                track += pixel == BarTrack ? 1 : 0;
            }
        }

        return (fill, track);
    }
}
