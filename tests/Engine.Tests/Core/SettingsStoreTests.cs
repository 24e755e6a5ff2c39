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

    [Theory]
    [InlineData("4294967297", 7, 4294967297f, "fallback")]
    [InlineData("99999999999999999999", 7, 1e20f, "fallback")]
    [InlineData("-2147483649", 7, -2147483649f, "fallback")]
    [InlineData("1e300", 7, 7f, "fallback")]
    [InlineData("\"text\"", 7, 7f, "text")]
    [InlineData("3", 3, 3f, "fallback")]
    [InlineData("2.5", 7, 2.5f, "fallback")]
    public void A_stored_value_that_does_not_fit_reads_as_absent_with_one_warning(string stored, int asInt, float asFloat, string asString)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "settings.json"), "{ \"key\": " + stored + " }");
        using var host = new HeadlessHost(_folder);

        Assert.Equal(asInt, SettingsStore.GetInt("key", 7));
        Assert.Equal(asInt, SettingsStore.GetInt("key", 7));
        Assert.Equal(asFloat, SettingsStore.GetFloat("key", 7f));
        Assert.Equal(asString, SettingsStore.GetString("key", "fallback"));
        Assert.True(SettingsStore.HasKey("key"));
        var warnings = host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'key'", StringComparison.Ordinal));
        Assert.Equal(1, warnings);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    public void Floats_come_back_as_they_were_stored_across_a_restart(float value)
    {
        using (var host = new HeadlessHost(_folder))
        {
            SettingsStore.SetFloat("volume", value);
        }

        using (new HeadlessHost(_folder))
        {
            Assert.Equal(value, SettingsStore.GetFloat("volume", 1f));
        }
    }
}
