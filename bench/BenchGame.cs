/*
 * Builds a ready-to-measure park: the constructor writes the profile, boots the game and steps
 * frames until the scene settles, so callers only step Host and dispose the whole when done.
 */
using Dravo.Windows;
using Game.Scripts.Startup;
using GameEngine;

namespace Bench;

/// <summary>The whole game booted headless into the park, on a saved profile, in a folder of its own.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bench-game", Guid.NewGuid().ToString("N"));

    public BenchGame(string profileJson)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "profile"));
        // Written before the host and the boot, so the profile is already on disk when the game
        // starts.
        File.WriteAllText(Path.Combine(_folder, "profile", "profile.json"), profileJson);
        Host = new HeadlessHost(_folder);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        SettingsStore.SetInt(Game.Scripts.Progress.ConsentGate.Key, 1);
        GameScenes.Boot();
        // Stops at the first frame with the park active and no window open, or after 600 frames.
        for (var i = 0; i < 600 && !(Scenes.ActiveScene.Name == GameScenes.Main && !WindowsManager.Instance.HasAnyCurrentWindow); i++)
        {
            Host.Step();
        }

        if (Scenes.ActiveScene.Name != GameScenes.Main)
        {
            throw new InvalidOperationException("The game did not reach the park.");
        }

        Host.StepFrames(60);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        // The host was given this folder, so it is shut down before the folder is deleted.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
