/*
 * Checks how HostOptions.Parse reads a command line: a good one gives an options object and a null
 * error, a malformed one gives null and an error text naming the reason.
 */
using GameEngine.Raylib;

namespace Game.Tests.Host;

public sealed class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var options = HostOptions.Parse(new[] { "--frames", "12", "--screenshot", "shot.png", "--data-dir", "data" }, out var error);

        Assert.Null(error);
        Assert.Equal(12, options!.Frames);
        // Relative paths come back absolute, resolved against the current directory, so the
        // expected value is built the same way.
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("data"), options.DataDirectory);
    }

    [Fact]
    public void No_options_run_until_the_window_closes()
    {
        var options = HostOptions.Parse(Array.Empty<string>(), out _);

        Assert.Null(options!.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DataDirectory);
    }

    /// <summary>
    /// An empty value counts as a missing one, and 1e3 is refused although it could be read as
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("Unknown option", "--fullscreen")]
    [InlineData("needs a value", "--frames")]
    [InlineData("needs a value", "--data-dir", "")]
    [InlineData("positive whole number", "--frames", "0")]
    [InlineData("positive whole number", "--frames", "-3")]
    [InlineData("positive whole number", "--frames", "1e3")]
    public void Malformed_command_lines_are_refused(string reason, params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
