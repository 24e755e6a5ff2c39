/*
 * Resizes one running game through several window shapes, grabs a picture at each, and checks
 * after the run that the rows along the top and bottom edges are dark. Driver builds its steps
 * from Shapes and the test reads the pictures back by the same list, so file names and sizes have
 * to agree.
 */
using static Game.Tests.EndToEnd.CellPictures;

namespace Game.Tests.EndToEnd;

/// <summary>The real game in a real window resized to phone, narrow and wide shapes: the HUD's bars stay on the window's edges (xdotool).</summary>
[Collection("Window")]
public sealed class HudInTheWindowTests
{
    private static readonly (int Width, int Height)[] Shapes = { (444, 960), (540, 960), (320, 900), (900, 600) };

    [Fact]
    public void The_top_and_bottom_bars_touch_the_window_edges_at_every_shape()
    {
        using var run = new GameRun();
        // Has to come before the run: the driver calls the grabber by its bare name from this
        // folder.
        WindowGrab.WriteTo(run.Folder);
        run.StartAfterTheOpeningCutscenes();
        run.Run(new[] { "--frames", "1500", "--data-dir", run.DataDirectory }, Driver());
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

        foreach (var (width, height) in Shapes)
        {
            var picture = PngPixels.Read(Path.Combine(run.Folder, $"shape-{width}x{height}.png"));
            // Shows that the resize took effect, and keeps the coordinates below inside the
            // picture.
            Assert.Equal((width, height), (picture.Width, picture.Height));
            foreach (var y in new[] { 0, 2, height - 3, height - 1 })
            {
                // Steps by a twentieth of the width and leaves out the outer twentieths: at 444
                // wide, x goes 22, 44 and so on to 418.
                for (var x = width / 20; x < width * 19 / 20; x += width / 20)
                {
                    var colour = Rgb(picture.PixelAt(x, y));
                    Assert.True(colour.X + colour.Y + colour.Z < 300, $"at {width}x{height} the pixel ({x}, {y}) is {colour}, not the HUD's dark bar");
                }
            }
        }
    }

    private static string Driver()
    {
        // The sleep gives the game time to redraw at the new size before the grab.
        var grabs = string.Join("\n", Shapes.Select(s => $"""
            xdotool windowsize "$id" {s.Width} {s.Height}; sleep 0.8
            python3 {WindowGrab.FileName} "$id" shape-{s.Width}x{s.Height}.png
            """));
        return $$"""
            "$@" &
            game=$!
            for _ in $(seq 1200); do grep -q "Main scene in" data/engine.log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            sleep 0.5
            {{grabs}}
            kill -TERM "$game"
            wait "$game"
            """;
    }
}
