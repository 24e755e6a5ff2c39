/*
 * Tests that stored settings outlive the engine and that damaged or unsuitable data does no more
 * than fall back to defaults. Most tests open a host on a temporary folder, write, dispose it and
 * open a second host on the same folder, which stands for a restart. Others place a hand-written
 * file there before the host is made. The folder belongs to the test class and so outlives each
 * host.
 */
using GameEngine;

namespace Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _temp = new("engine-tests");

    private string Folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Values_survive_a_restart_through_pause_and_quit()
    {
        using (var host = new HeadlessHost(Folder))
        {
            SettingsStore.SetInt("count", 3);
            SettingsStore.SetFloat("volume", 0.25f);
            SettingsStore.SetString("name", "Ünïcode");
            SettingsStore.SetInt("gone", 1);
            SettingsStore.DeleteKey("gone");
            // Pausing must write the file without a call to Save, which the next line checks on
            // disk.
            host.SetPaused(true);
            Assert.True(File.Exists(SettingsStore.FilePath));
            // Set after the pause has written, so it can reach the second run only if ending the
            // host writes again.
            SettingsStore.SetInt("late", 9);
        }

        using (new HeadlessHost(Folder))
        {
            Assert.Equal(3, SettingsStore.GetInt("count"));
            Assert.Equal(0.25f, SettingsStore.GetFloat("volume"));
            Assert.Equal("Ünïcode", SettingsStore.GetString("name"));
            Assert.Equal(9, SettingsStore.GetInt("late"));
            Assert.False(SettingsStore.HasKey("gone"));
            Assert.Equal(5, SettingsStore.GetInt("missing", 5));
            // The key exists but holds a number. Reading it as a string gives the fallback and
            // does not convert it to "3".
            Assert.Equal("fallback", SettingsStore.GetString("count", "fallback"));
        }
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_whole()
    {
        using (var host = new HeadlessHost(Folder))
        {
            SettingsStore.SetInt("count", 1);
            SettingsStore.Save();

            // A write that died before its rename leaves only a temporary file behind.
            File.WriteAllText(SettingsStore.FilePath + ".deadbeef" + AtomicFile.TempSuffix, "{\"count\": 2, \"trunc");
        }

        using (new HeadlessHost(Folder))
        {
            // The leftover temporary file holds 2 and is cut short; reading 1 shows that only the
            // real file is used.
            Assert.Equal(1, SettingsStore.GetInt("count"));
        }
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty()
    {
                File.WriteAllText(Path.Combine(Folder, "settings.json"), "{ not json");
        using var host = new HeadlessHost(Folder);

        Assert.Equal(0, SettingsStore.GetInt("count"));
        // Exactly one error is expected, so the damaged file is reported once and not for each
        // read.
        Assert.Single(host.LogLines, l => l.Level == LogLevel.Error);
        Assert.True(File.Exists(SettingsStore.FilePath + ".corrupt"));
    }

    /// <summary>
    /// Every row misfits at least one type. 4294967297 is 2^32 + 1 and would wrap to 1 in an
    /// unchecked cast, -2147483649 is one below the smallest int, and 1e300 is too large for a
    /// float. A whole number such as 3 does not read as a float either, because the value was not
    /// stored as one.
    /// </summary>
    [Theory]
    [InlineData("4294967297", 7, 7f, "fallback")]
    [InlineData("99999999999999999999", 7, 7f, "fallback")]
    [InlineData("-2147483649", 7, 7f, "fallback")]
    [InlineData("1e300", 7, 7f, "fallback")]
    [InlineData("\"text\"", 7, 7f, "text")]
    [InlineData("3", 3, 7f, "fallback")]
    [InlineData("2.5", 7, 2.5f, "fallback")]
    public void A_stored_value_that_does_not_fit_reads_as_absent_with_one_warning(string stored, int asInt, float asFloat, string asString)
    {
                File.WriteAllText(Path.Combine(Folder, "settings.json"), "{ \"key\": " + stored + " }");
        using var host = new HeadlessHost(Folder);

        Assert.Equal(asInt, SettingsStore.GetInt("key", 7));
        // The repeated read must give the same fallback without a second warning.
        Assert.Equal(asInt, SettingsStore.GetInt("key", 7));
        Assert.Equal(asFloat, SettingsStore.GetFloat("key", 7f));
        Assert.Equal(asString, SettingsStore.GetString("key", "fallback"));
        // The key still counts as present; only reading it as the wrong type makes it look absent.
        Assert.True(SettingsStore.HasKey("key"));
        var warnings = host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'key'", StringComparison.Ordinal));
        // One warning per key covers all types together, even for rows where int, float and string
        // reads all fail.
        Assert.Equal(1, warnings);
    }

    /// <summary>
    /// JSON numbers cannot express NaN or the infinities, so these values need a stored form of
    /// their own that reads back as a float.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    public void Floats_come_back_as_they_were_stored_across_a_restart(float value)
    {
        using (var host = new HeadlessHost(Folder))
        {
            SettingsStore.SetFloat("volume", value);
        }

        using (new HeadlessHost(Folder))
        {
            // The fallback of 1 differs from all the rows, so a lost value cannot pass.
            // Assert.Equal treats NaN as equal to NaN.
            Assert.Equal(value, SettingsStore.GetFloat("volume", 1f));
        }
    }
}
