using System.Diagnostics;
using System.Globalization;

namespace StartupTime;

/// <summary>
/// Measures the game's start side by side with the bare window (bench/BareWindow), in alternating pairs on the same
/// display: from process start to the first frame shown, to the end of a one-frame run, and to the park ready for
/// play (the boot's last step logged). The game starts as a returning player whose consent was given. Prints the
/// medians and their ratios to the bare window's first frame.
/// Usage: StartupTime GAME.dll BAREWINDOW.dll [PAIRS]
/// </summary>
public static class Program
{
    private const string FirstFrame = "[WindowHost] First frame shown";
    private const string MainReady = "[BootRunner] Main scene in";
    private const string ReturningPlayer = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},"Ad":{"IsProcessed":true,"IsAdAllow":false}}}""";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static int Main(string[] args)
    {
        if (args.Length < 2 || !File.Exists(args[0]) || !File.Exists(args[1]))
        {
            Console.Error.WriteLine("Usage: StartupTime GAME.dll BAREWINDOW.dll [PAIRS]");
            return 2;
        }

        var pairs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 12;
        var folder = Directory.CreateTempSubdirectory("startup-time");
        try
        {
            var bareFirst = new List<double>();
            var bareExit = new List<double>();
            var gameFirst = new List<double>();
            var gameExit = new List<double>();
            var gameMain = new List<double>();

            // One warm-up of each, so that the first pair does not pay for a cold disk cache alone.
            Run(args[1], Array.Empty<string>(), "first frame", untilExit: true);
            Run(args[0], GameArgs(folder, "warm-up", "--frames", "1"), FirstFrame, untilExit: true);
            for (var pair = 0; pair < pairs; pair++)
            {
                void Bare()
                {
                    var (first, exit) = Run(args[1], Array.Empty<string>(), "first frame", untilExit: true);
                    bareFirst.Add(first);
                    bareExit.Add(exit);
                }

                void Game()
                {
                    var (first, exit) = Run(args[0], GameArgs(folder, "frame-" + pair, "--frames", "1"), FirstFrame, untilExit: true);
                    gameFirst.Add(first);
                    gameExit.Add(exit);
                    gameMain.Add(Run(args[0], GameArgs(folder, "main-" + pair), MainReady, untilExit: false).Seen);
                }

                if (pair % 2 == 0)
                {
                    Bare();
                    Game();
                }
                else
                {
                    Game();
                    Bare();
                }
            }

            var bare = Median(bareFirst);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Start-up, median of {0} alternating pairs, seconds from process start:", pairs));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  bare window:  first frame {0:F3}, one frame and quit {1:F3}", bare, Median(bareExit)));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  game:         first frame {0:F3}, one frame and quit {1:F3}, park ready {2:F3}", Median(gameFirst), Median(gameExit), Median(gameMain)));
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "startup ratio: first frame {0:F2}x the bare window's (goal 1.5x), park ready {1:F2}x (goal 2x), one frame and quit {2:F2}x",
                Median(gameFirst) / bare,
                Median(gameMain) / bare,
                Median(gameExit) / Median(bareExit)));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A data folder of its own for each run: a returning player, consent given.</summary>
    private static string[] GameArgs(DirectoryInfo folder, string name, params string[] more)
    {
        var data = Path.Combine(folder.FullName, name);
        Directory.CreateDirectory(Path.Combine(data, "profile"));
        File.WriteAllText(Path.Combine(data, "profile", "profile.json"), ReturningPlayer);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"GDPR.Accept\": 1 }");
        return more.Concat(new[] { "--data-dir", data }).ToArray();
    }

    /// <summary>Seconds from the process start to the line <paramref name="marker"/> on its output and, with <paramref name="untilExit"/>, to its end; otherwise it is ended then.</summary>
    private static (double Seen, double Exit) Run(string dll, string[] args, string marker, bool untilExit)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var seen = -1.0;
        var output = new List<string>();
        using var markerSeen = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (output)
            {
                output.Add(e.Data);
            }

            if (seen < 0 && e.Data.Contains(marker, StringComparison.Ordinal))
            {
                seen = clock.Elapsed.TotalSeconds;
                markerSeen.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (output)
                {
                    output.Add(e.Data);
                }
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!markerSeen.Wait(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"'{marker}' never came from {Path.GetFileName(dll)}:\n{string.Join("\n", output)}");
        }

        if (!untilExit)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (seen, clock.Elapsed.TotalSeconds);
        }

        process.WaitForExit();
        return (seen, clock.Elapsed.TotalSeconds);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
