using GameEngine;

namespace Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Values_survive_a_restart_through_pause_and_quit()
    {
        using (var host = new HeadlessHost(_folder))
        {
            SettingsStore.SetInt("count", 3);
            SettingsStore.SetFloat("volume", 0.25f);
            SettingsStore.SetString("name", "Ünïcode");
            SettingsStore.SetInt("gone", 1);
            SettingsStore.DeleteKey("gone");
            host.SetPaused(true);
            Assert.True(File.Exists(SettingsStore.FilePath));
            SettingsStore.SetInt("late", 9);
        }

        using (new HeadlessHost(_folder))
        {
            Assert.Equal(3, SettingsStore.GetInt("count"));
            Assert.Equal(0.25f, SettingsStore.GetFloat("volume"));
            Assert.Equal("Ünïcode", SettingsStore.GetString("name"));
            Assert.Equal(9, SettingsStore.GetInt("late"));
            Assert.False(SettingsStore.HasKey("gone"));
            Assert.Equal(5, SettingsStore.GetInt("missing", 5));
            Assert.Equal("fallback", SettingsStore.GetString("count", "fallback"));
        }
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_whole()
    {
        using (var host = new HeadlessHost(_folder))
        {
            SettingsStore.SetInt("count", 1);
            SettingsStore.Save();

            // A write that died before its rename leaves only a temporary file behind.
            File.WriteAllText(SettingsStore.FilePath + ".deadbeef" + AtomicFile.TempSuffix, "{\"count\": 2, \"trunc");
        }

        using (new HeadlessHost(_folder))
        {
            Assert.Equal(1, SettingsStore.GetInt("count"));
        }
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "settings.json"), "{ not json");
        using var host = new HeadlessHost(_folder);
        var errors = new List<string>();
        EngineLog.MessageReceived += (message, _, level) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        };

        Assert.Equal(0, SettingsStore.GetInt("count"));
        Assert.Single(errors);
        Assert.True(File.Exists(SettingsStore.FilePath + ".corrupt"));
    }
}
