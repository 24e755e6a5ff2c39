using System.Globalization;

namespace GameEngine.Raylib;

/// <summary>The command line of a windowed game: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>.</summary>
public sealed class HostOptions
{
    public const string Usage = "Options: --frames N (run N frames, then quit as if the window was closed), --screenshot FILE (save the last frame as PNG when the game ends), --data-dir DIR (where the game keeps its files).";

    /// <summary>Frames to run before quitting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Game";

    /// <summary>Reads the options; on a malformed command line returns null and says why in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        int? frames = null;
        string? screenshot = null;
        string? dataDir = null;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--frames" or "--screenshot" or "--data-dir"))
            {
                error = $"Unknown option '{name}'.";
                return null;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"Option '{name}' needs a value.";
                return null;
            }

            var value = args[++i];
            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0)
                    {
                        error = $"--frames needs a positive whole number, not '{value}'.";
                        return null;
                    }

                    frames = count;
                    break;
                case "--screenshot":
                    screenshot = Path.GetFullPath(value);
                    break;
                default:
                    dataDir = Path.GetFullPath(value);
                    break;
            }
        }

        return new HostOptions { Frames = frames, ScreenshotPath = screenshot, DataDirectory = dataDir };
    }
}
