/*
 * Runs a real window on a virtual display with a game whose boot throws, then checks that the host
 * returns exit code 1, logs a single error line and still leaves the settings on disk.
 */
using Game.Tests.Support;
using GameEngine;
using GameEngine.Raylib;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Windows;

/// <summary>How a real window run ends when the game fails.</summary>
[Collection("Window")]
public sealed class WindowHostFailureTests : IDisposable
{
    private readonly TempFolder _folder = new("host-e2e");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_error_that_escapes_the_game_still_saves_then_fails_the_run_with_one_line()
    {
        using var display = VirtualDisplay.Open();
        var errors = new List<string>();
        var game = new TestGame("Failing game", () =>
        {
            EngineLog.MessageReceived += (message, _, level) =>
            {
                if (level == LogLevel.Error)
                {
                    errors.Add(message);
                }
            };
            // Nothing here saves explicitly, so the 7 read back from settings.json proves that the
            // run writes pending settings even though the boot throws on the next statement.
            SettingsStore.SetInt("kept", 7);
            throw new InvalidOperationException("the boot broke");
        });

        var exitCode = display.RunWindow(new HostOptions { Frames = 600, DataDirectory = _folder.Path }, game);

        Assert.Equal(1, exitCode);
        // Comparing the whole list also fails the test if a second error line is logged.
        Assert.Equal(new[] { "[WindowHost] The game stopped on an error that escaped the loop: InvalidOperationException: the boot broke" }, errors);
        Assert.Equal(7, (int)JObject.Parse(File.ReadAllText(_folder["settings.json"]))["kept"]!);
    }
}
