using System.Diagnostics;
using System.Text;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game executable run as a player would start it, in a real window: on the current display, or under
/// a virtual one (xvfb-run -a) when none is set. Optionally a shell script drives it with real input (xdotool).
/// Its sound goes to <see cref="Sound"/>, never to the machine's speakers.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new("game-e2e");

    /// <param name="consentAnswered">Whether the player answered the consent window at an earlier start; a first start asks.</param>
    public GameRun(bool consentAnswered = true)
    {
        Sound = new AlsaCapture(Folder);
        if (consentAnswered)
        {
            Directory.CreateDirectory(DataDirectory);
            File.WriteAllText(Path.Combine(DataDirectory, "settings.json"), "{ \"" + Game.Scripts.Progress.ConsentGate.Key + "\": 1 }");
        }
    }

    public string Folder => _folder.Path;

    public AlsaCapture Sound { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

    public string ScreenshotPath => Path.Combine(Folder, "last-frame.png");

    public string Output { get; private set; } = string.Empty;

    public int ExitCode { get; private set; }

    public string LogFile => Path.Combine(DataDirectory, "engine.log");

    /// <summary>Starts the game with a saved profile in which the opening cutscenes are already behind the player.</summary>
    public void StartAfterTheOpeningCutscenes()
    {
        Directory.CreateDirectory(Path.Combine(DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(DataDirectory, "profile", "profile.json"), Park.ParkGame.AfterTheIntro);
    }

    /// <summary>
    /// Runs the game with its options; with a <paramref name="driver"/> script, the script starts it ("$@") and drives it.
    /// With <paramref name="withoutDisplay"/> the game gets no usable display: none at all, or only
    /// <paramref name="unusableDisplay"/> ("NAME=value", such as a display no server answers on).
    /// <paramref name="environment"/> adds variables to the game's environment (or replaces those that capture its sound).
    /// <paramref name="serverArguments"/> starts a virtual display with those arguments, even where a display is set.
    /// </summary>
    public void Run(
        IReadOnlyList<string> gameOptions,
        string? driver = null,
        bool withoutDisplay = false,
        string? unusableDisplay = null,
        IReadOnlyDictionary<string, string>? environment = null,
        string? serverArguments = null)
    {
        RunOnce(gameOptions, driver, withoutDisplay, unusableDisplay, environment, serverArguments);
        if (ExitCode != GameEngine.Raylib.HostExitCode.NoWindow || withoutDisplay)
        {
            return;
        }

        // A window that could not be opened (on a loaded machine the display or its GL may fail to answer) is tried
        // once more, on a new virtual display; the first run's reason goes to the console, and a second failure fails.
        Console.Error.WriteLine($"The game's window could not be opened; trying once more. Its output:\n{Output}");
        RunOnce(gameOptions, driver, withoutDisplay, unusableDisplay, environment, serverArguments);
    }

    private void RunOnce(
        IReadOnlyList<string> gameOptions,
        string? driver,
        bool withoutDisplay,
        string? unusableDisplay,
        IReadOnlyDictionary<string, string>? environment,
        string? serverArguments)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        Assert.True(File.Exists(game), $"The game is not built next to the tests: {game}");

        var command = new List<string>();
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if ((!hasDisplay && !withoutDisplay) || serverArguments is not null)
        {
            // -noreset: the server would reset whenever its last client leaves, and a client connecting then fails.
            command.AddRange(new[] { "xvfb-run", "-a", "-s", (serverArguments ?? "-screen 0 1280x1024x24") + " -noreset" });
        }

        if (driver is not null)
        {
            command.AddRange(new[] { "bash", "-c", driver, "driver" });
        }

        command.Add("dotnet");
        command.Add(game);
        command.AddRange(gameOptions);

        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (unusableDisplay?.Split('=', 2) is [var name, var value])
            {
                start.Environment[name] = value;
            }
        }

        foreach (var (name, value) in Sound.Environment.Concat(environment ?? new Dictionary<string, string>()))
        {
            start.Environment[name] = value;
        }

        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        try
        {
            process.Start();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Assert.Fail($"Could not start '{command[0]}' ({exception.Message}); the window tests need xvfb-run and xauth (see .ci/run).");
        }

        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Output = output.ToString();
            Assert.Fail($"The game did not end within {Timeout.TotalSeconds} s. Output:\n{Output}");
        }

        process.WaitForExit();
        ExitCode = process.ExitCode;
        Output = output.ToString();
    }

    public void Dispose() => _folder.Dispose();

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
