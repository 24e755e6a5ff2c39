using Dravo.Windows;
using GameEngine;
using Game.Tests.Support;
using GameEngine.Raylib;

namespace Game.Tests.Windows;

/// <summary>Windows of the manager in a real window, driven by real Escape key presses (xdotool) on a virtual display.</summary>
[Collection("Window")]
public sealed class RealBackKeyTests : IDisposable
{
    private const string Title = "Windows back key";

    // Waits for the window to show, gives it the pointer and the keyboard focus (there is no window manager),
    // then presses Escape once the windows have opened, and again once the top one has closed. Each press is
    // held for a few frames: a press and release between two frames would never be seen as a key going down.
    private static readonly string Driver = InputDriver.WaitForWindow(Title) + """
        xdotool mousemove --window "$id" 270 480
        xdotool windowfocus --sync "$id"
        for _ in 1 2; do
          sleep 1.5
          xdotool keydown Escape
          sleep 0.15
          xdotool keyup Escape
        done
        """;

    private readonly TempFolder _folder = new("windows-e2e");
    private readonly List<string> _journal = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Escape_closes_the_top_window_then_the_one_below()
    {
        using var display = VirtualDisplay.Open();
        using var driver = display.StartDriver(Driver);
        var log = new List<string>();
        var game = new TestGame(Title, () =>
        {
            EngineLog.MessageReceived += (message, _, _) => log.Add(message);
            Boot();
        });

        var exitCode = display.RunWindow(new HostOptions { Frames = 1800, DataDirectory = _folder.Path }, game);

        driver.WaitForExit(10_000);
        var driverOutput = driver.StandardError.ReadToEnd() + driver.StandardOutput.ReadToEnd();
        Assert.Equal(0, exitCode);
        Assert.True(
            !log.Contains("[WindowHost] Quit after 1800 frames"),
            $"The windows were not closed by the back key on {display.Name}.\nStates:\n{string.Join("\n", _journal)}\nLog:\n{string.Join("\n", log)}\nDriver:\n{driverOutput}");
        Assert.Equal(
            new[]
            {
                "LowerWindow:Opening", "TopWindow:Opening", "LowerWindow:Opened", "TopWindow:Opened",
                "TopWindow:Closing", "TopWindow:Closed", "LowerWindow:Closing", "LowerWindow:Closed", "all closed",
            },
            _journal);
    }

    private void Boot()
    {
        WindowsManager.WindowStateChangedEvent += (type, state) => _journal.Add(type.Name + ":" + state);
        WindowsManager.AllWindowsClosedEvent += () =>
        {
            _journal.Add("all closed");
            AppEnvironment.Quit();
        };
        var manager = WindowsManager.Instance;
        manager.AddWindowTemplates(new BaseWindow[] { Template<LowerWindow>("#3060C0"), Template<TopWindow>("#C03030") });
        manager.Open<LowerWindow>();
        manager.Open<TopWindow>();
    }

    private static TWindow Template<TWindow>(string color)
        where TWindow : BaseWindow, new()
    {
        var root = SceneObject.CreateTemplate(typeof(TWindow).Name, isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<TWindow>();
        root.AddComponent<AnimatedWindowController>();
        root.AddComponent<Image>().Color = Color.FromHex(color);
        return window;
    }
}
