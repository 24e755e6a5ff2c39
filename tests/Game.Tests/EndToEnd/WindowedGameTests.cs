namespace Game.Tests.EndToEnd
{
    /// <summary>The real game in a real window (one native window per process, so these run one at a time).</summary>
    [Collection("Window")]
    public sealed class WindowedGameTests
    {
        // Starts the game, waits for its window, presses Escape twice with the pointer over the window, lets it run out.
        private const string PressEscapeDriver = """
            "$@" &
            game=$!
            for _ in $(seq 200); do
              xdotool search --name 'Merge Park' >/dev/null 2>&1 && break
              sleep 0.05
            done
            sleep 0.3
            xdotool mousemove 270 480 key Escape
            sleep 0.2
            xdotool key Escape
            wait "$game"
            """;

        [Fact]
        public void First_frames_show_a_picture_and_the_boot_steps_are_logged()
        {
            using var run = new GameRun();
            run.Run(new[] { "--frames", "20", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
            foreach (var step in new[] { "Initializer scene", "Main scene" })
            {
                Assert.Matches($@"\[BootRunner\] {step} in \d+(\.\d+)?", run.Output);
                Assert.Contains($"{step} in ", File.ReadAllText(run.LogFile));
            }

            Assert.True(File.Exists(run.ScreenshotPath), "no screenshot written\n" + run.Output);
            var picture = PngPixels.Read(run.ScreenshotPath);
            Assert.Equal((540, 960), (picture.Width, picture.Height));

            // A blank or single-colour frame has a handful of colours; drawn shapes and anti-aliased text have many.
            var colours = new HashSet<uint>();
            for (var y = 0; y < picture.Height; y += 2)
            {
                for (var x = 0; x < picture.Width; x += 2)
                {
                    colours.Add(picture.PixelAt(x, y));
                }
            }

            Assert.True(colours.Count >= 20, $"only {colours.Count} colours in the frame");
        }

        [Fact]
        public void Escape_is_the_back_key_and_does_not_close_the_window()
        {
            using var run = new GameRun();
            run.Run(new[] { "--frames", "150", "--data-dir", run.DataDirectory }, PressEscapeDriver);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
            Assert.Contains("[WindowHost] Quit after 150 frames", run.Output);
        }

        [Fact]
        public void Without_a_display_the_game_says_so_and_fails()
        {
            using var run = new GameRun();
            run.Run(new[] { "--frames", "5", "--data-dir", run.DataDirectory }, withoutDisplay: true);

            Assert.Equal(3, run.ExitCode);
            Assert.Contains("No display", run.Output);
        }

        [Fact]
        public void Malformed_options_fail_with_a_message()
        {
            using var run = new GameRun();
            run.Run(new[] { "--frames", "many" });

            Assert.Equal(2, run.ExitCode);
            Assert.Contains("--frames needs a positive whole number", run.Output);
        }
    }
}
