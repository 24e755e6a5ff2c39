using Game.Tests.Support;
using GameEngine;
using GameEngine.Raylib;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Windows;

/// <summary>How a real window run ends when the game fails.</summary>
[Collection("Window")]
public sealed class WindowHostFailureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "host-e2e", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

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
            SettingsStore.SetInt("kept", 7);
            throw new InvalidOperationException("the boot broke");
        });

        var exitCode = WindowHost.Run(new HostOptions { Frames = 600, DataDirectory = _folder }, game);

        Assert.Equal(1, exitCode);
        Assert.Equal(new[] { "[WindowHost] The game stopped on an error that escaped the loop: InvalidOperationException: the boot broke" }, errors);
        Assert.Equal(7, (int)JObject.Parse(File.ReadAllText(Path.Combine(_folder, "settings.json")))["kept"]!);
    }
}
