using System.Globalization;

namespace GameEngine.Raylib;

/// <summary>The command line of a windowed game: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>, <c>--help</c>.</summary>
public sealed class HostOptions
{
    public const string Usage = "Options: --frames N (run N frames, then quit as if the window was closed), --screenshot FILE (save the last frame as PNG when the game ends), --data-dir DIR (where the game keeps its files), --help or -h (this text).";

    /// <summary>Frames to run before quitting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The usage was asked for: print it and run nothing.</summary>
    public bool ShowHelp { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The usage text with this machine's default data folder.</summary>
    public static string HelpText =>
        "Usage: game [--frames N] [--screenshot FILE] [--data-dir DIR]" + Environment.NewLine
        + "  --frames N         run N frames, then quit as if the window was closed" + Environment.NewLine
        + "  --screenshot FILE  save the last frame as PNG when the game ends" + Environment.NewLine
        + "  --data-dir DIR     where the game keeps its files (profile, settings, engine.log);" + Environment.NewLine
        + "                     by default " + AppEnvironment.DefaultDataPath + Environment.NewLine
        + "  --help, -h         show this text";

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
            if (name is "--help" or "-h")
            {
                return new HostOptions { ShowHelp = true };
            }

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
