/*
 * Drives a RemoteConfigController through a rig that supplies the cache file, the built-in copy
 * and the server's answers. A load tries the download first and falls back to the better of the
 * two local copies; ForceUseBuiltConfig goes to the local copies without a download. Files and
 * answers must be set up before the load is started. A download ends only after the host has been
 * stepped, whereas the forced local load is complete when the call returns. The later tests check
 * how parameters and split entries are converted once a document has been read.
 */
using Dravo.RemoteConfig;
using GameEngine;

namespace Framework.Tests.RemoteConfig;

/// <summary>Remote configuration: which copy is read, the download and its failures, and the getters.</summary>
public sealed class RemoteConfigControllerTests : IDisposable
{
    /// <summary>
    /// Version 7 is higher than the built-in 5 used beside it, so once cached this document also
    /// wins a later choice between local copies.
    /// </summary>
    private const string Served = """{"Version":7,"Parameters":{"From":"cloud"}}""";

    private readonly RemoteConfigRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The cache is read only when its version is strictly higher: 6 beats 5, but 5 against 5 goes
    /// to the built-in copy. A document without a version ranks below version 0, and two without
    /// one again give the built-in copy. An unusable copy loses whatever version it claims, as the
    /// broken text with version 9 shows. A null third value means that no copy was usable and no
    /// parameter may be found.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> LocalCopies => new()
    {
        // cache, built-in copy, the copy read ("none": no parameters at all), the line that says so
        { null, Doc(5, "builtin"), "builtin", "Reading local json from Resources" },
        { Doc(5, "cache"), Doc(5, "builtin"), "builtin", "Reading local json from Resources" },
        { Doc(6, "cache"), Doc(5, "builtin"), "cache", "Reading local json from persistentDataPath" },
        { Doc(4, "cache"), Doc(5, "builtin"), "builtin", "Reading local json from Resources" },
        { Doc(null, "cache"), Doc(null, "builtin"), "builtin", "Reading local json from Resources" },
        { Doc(0, "cache"), Doc(null, "builtin"), "cache", "Reading local json from persistentDataPath" },

        // A copy that is not a usable document is passed over; with none usable the load still ends.
        { "{\"Version\":9,", Doc(5, "builtin"), "builtin", "The remote configuration's cache is not used" },
        { "[{\"Version\":9}]", Doc(5, "builtin"), "builtin", "The remote configuration's cache is not used" },
        { "{\"Version\":\"9\"}", Doc(5, "builtin"), "builtin", "The remote configuration's cache is not used" },
        { Doc(1, "cache"), "not json", "cache", "The remote configuration's built-in copy is not used" },
        { Doc(1, "cache"), null, "cache", "The remote configuration's built-in copy is missing" },
        { "", "{} {}", null, "Neither the cache nor the built-in copy is a usable remote configuration" },
    };

    [Theory]
    [MemberData(nameof(LocalCopies))]
    public void The_local_copy_read_is_the_newer_usable_one(string? cache, string? builtIn, string? expected, string line)
    {
        _rig.WriteCache(cache);
        _rig.WriteBuiltIn(builtIn);

        // In spite of its name this call weighs the cache too, and the cases that expect "cache"
        // pass through it.
        _rig.Controller.ForceUseBuiltConfig();

        // Holds even when neither copy is usable: the load counts as complete and notifies once,
        // just without parameters.
        Assert.True(_rig.Controller.IsRemoteConfigLoaded);
        Assert.Equal(1, _rig.Notifications);
        Assert.Contains(_rig.Log.Lines, l => l.Message.Contains(line, StringComparison.Ordinal));
        if (expected is null)
        {
            Assert.False(_rig.Controller.TryGetParameter("From", out _));
        }
        else
        {
            Assert.Equal(expected, _rig.Controller.GetString("From"));
        }

        // Reading never changes the cache.
        Assert.Equal(cache, _rig.Cache);
    }

    [Fact]
    public void Without_initialised_storage_the_load_logs_and_stays_not_loaded()
    {
        _rig.WriteBuiltIn(Doc(1, "builtin"));

        // No ServeDocument call comes before this load, unlike in the download tests. The
        // controller then does not fall back to the built-in copy written above; it logs, notifies
        // nobody and stays free for another attempt.
        _rig.Controller.LoadRemoteConfig();

        Assert.Contains("[RemoteConfigController] Firebase storage controller is not initialized yet", _rig.Log.Errors);
        Assert.False(_rig.Controller.IsRemoteConfigLoaded);
        Assert.False(_rig.Controller.IsRemoteConfigLoading);
        Assert.Equal(0, _rig.Notifications);
    }

    [Fact]
    public void A_download_is_cached_whole_then_read_and_later_loads_only_notify()
    {
        _rig.WriteBuiltIn(Doc(5, "builtin"));
        _rig.ServeDocument(() => (200, Served));

        _rig.Controller.LoadRemoteConfig();
        Assert.True(_rig.Controller.IsRemoteConfigLoading);
        // A second load during the download joins the running one: a single request and a single
        // notification are expected below.
        _rig.Controller.LoadRemoteConfig();
        _rig.StepUntilLoaded();

        Assert.Equal("cloud", _rig.Controller.GetString("From"));
        Assert.Equal(Served, _rig.Cache);
        // The cache must be the only file in its folder, so nothing temporary may remain beside it
        // after the write.
        Assert.Equal(new[] { RemoteConfigController.LocalConfigFileName }, Directory.GetFiles(Path.GetDirectoryName(_rig.CachePath)!).Select(Path.GetFileName));
        var request = Assert.Single(_rig.Requests);
        // The slash in the stored object's name is escaped as %2F, because the name has to stay
        // one segment of the path.
        Assert.Equal("/v0/b/" + RemoteConfigRig.Bucket + "/o/RemoteConfig%2FRemoteConfig_Editor.json?alt=media", request);
        Assert.Equal(1, _rig.Notifications);

        // With a document loaded, the call notifies before it returns. The five frames afterwards
        // give an unwanted second request time to appear.
        _rig.Controller.LoadRemoteConfig();
        Assert.Equal(2, _rig.Notifications);
        _rig.Host.StepFrames(5);
        Assert.Single(_rig.Requests);
    }

    [Fact]
    public void The_next_failed_download_reads_the_cache_a_good_one_left()
    {
        _rig.WriteBuiltIn(Doc(5, "builtin"));
        _rig.ServeDocument(() => (200, Served));
        _rig.Controller.LoadRemoteConfig();
        _rig.StepUntilLoaded();

        // A second rig on the same data folder stands for the next start of the game. Its download
        // fails with 404, and the cached version 7 beats the built-in 5.
        using var next = new RemoteConfigRig(_rig.Data);
        next.WriteBuiltIn(Doc(5, "builtin"));
        next.ServeDocument(() => (404, "{}"));
        next.Controller.LoadRemoteConfig();
        next.StepUntilLoaded();

        Assert.Equal("cloud", next.Controller.GetString("From"));
        Assert.Contains(next.Log.Infos, l => l.EndsWith("Reading local json from persistentDataPath", StringComparison.Ordinal));
    }

    /// <summary>
    /// The answers are, in order, cut-off JSON, an array, a document without a version, one with a
    /// text version and one with a fractional version. All come with status 200, so it is the
    /// content that makes them fail.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\":8,\"Parameters\":")]
    [InlineData("[]")]
    [InlineData("{\"Parameters\":{\"From\":\"cloud\"}}")]
    [InlineData("{\"Version\":\"8\",\"Parameters\":{\"From\":\"cloud\"}}")]
    [InlineData("{\"Version\":8.5,\"Parameters\":{\"From\":\"cloud\"}}")]
    public void A_download_that_is_not_a_versioned_document_counts_as_failed_and_leaves_the_cache(string served)
    {
        _rig.WriteBuiltIn(Doc(5, "builtin"));
        // Version 6 makes the cache win over the built-in copy, so the test sees both that it is
        // read and that the download did not overwrite it.
        _rig.WriteCache(Doc(6, "cache"));
        _rig.ServeDocument(() => (200, served));

        _rig.Controller.LoadRemoteConfig();
        _rig.StepUntilLoaded();

        Assert.Equal("cache", _rig.Controller.GetString("From"));
        Assert.Equal(Doc(6, "cache"), _rig.Cache);
        Assert.Contains(_rig.Log.Errors, l => l.StartsWith("[RemoteConfigController] The downloaded remote configuration is not used: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_that_never_answers_ends_after_its_time_out_with_the_local_copy()
    {
        _rig.WriteBuiltIn(Doc(5, "builtin"));
        // A null answer leaves the request open, so only the controller's own time limit can end
        // the load.
        _rig.ServeDocument(() => null);

        _rig.Controller.LoadRemoteConfig();
        // Dividing by 1000.0 keeps fractions of a second. The load must still be running half a
        // second before the limit, and the next step ends half a second after it.
        _rig.Host.StepSeconds((RemoteConfigController.DownloadTimeoutMs / 1000.0) - 0.5);
        Assert.True(_rig.Controller.IsRemoteConfigLoading);
        _rig.Host.StepSeconds(1);

        Assert.True(_rig.Controller.IsRemoteConfigLoaded);
        Assert.False(_rig.Controller.IsRemoteConfigLoading);
        Assert.Equal("builtin", _rig.Controller.GetString("From"));
        Assert.Null(_rig.Cache);
    }

    /// <summary>
    /// Integers round halves to the even neighbour, so 2.5 and 1.5 both give 2. A stored null reads
    /// as 0 for numbers and null for text, but fails as a bool, while a missing parameter gives the
    /// type's default from each getter. The value 3000000000 is above the int limit of 2147483647
    /// and overflows. Text is parsed for numbers, so "17" works and "hello" is a format error. The
    /// date must come back as the text it was written as, not as a converted date.
    /// </summary>
    public static TheoryData<string, string, object?> Getters => new()
    {
        // parameter, getter, value ("!" plus a type name: the getter fails with it)
        { "text", "string", "hello" },
        { "nothing", "string", null },
        { "missing", "string", null },
        { "whole", "string", "!" + nameof(InvalidCastException) },
        { "yes", "bool", true },
        { "missing", "bool", false },
        { "nothing", "bool", "!" + nameof(InvalidCastException) },
        { "text", "bool", "!" + nameof(InvalidCastException) },
        { "whole", "int", 42 },
        { "half", "int", 2 },
        { "oneAndHalf", "int", 2 },
        { "digits", "int", 17 },
        { "yes", "int", 1 },
        { "nothing", "int", 0 },
        { "missing", "int", 0 },
        { "text", "int", "!" + nameof(FormatException) },
        { "huge", "int", "!" + nameof(OverflowException) },
        { "list", "int", "!" + nameof(InvalidCastException) },
        { "decimal", "float", 2.5f },
        { "pointText", "float", 0.25f },
        { "whole", "float", 42f },
        { "nothing", "float", 0f },
        { "missing", "float", 0f },
        { "object", "float", "!" + nameof(InvalidCastException) },
        { "date", "string", "2026-01-01" },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Getters_convert_or_fail_as_documented(string name, string getter, object? expected)
    {
        _rig.WriteBuiltIn("""
            {"Version":1,"Parameters":{"text":"hello","nothing":null,"whole":42,"yes":true,"half":2.5,"oneAndHalf":1.5,"digits":"17",
             "huge":3000000000,"list":[1],"decimal":2.5,"pointText":"0.25","object":{"a":1},"date":"2026-01-01"}}
            """);
        _rig.Controller.ForceUseBuiltConfig();
        // The call is wrapped so that it runs inside the assertions below, where a failed
        // conversion can be caught. Boxing to object keeps the type in the comparison: 42f does
        // not equal 42.
        Func<object?> read = getter switch
        {
            "string" => () => _rig.Controller.GetString(name),
            "bool" => () => _rig.Controller.GetBool(name),
            "int" => () => _rig.Controller.GetInt(name),
            _ => () => _rig.Controller.GetFloat(name),
        };

        if (expected is string failure && failure.StartsWith('!'))
        {
            // Cuts off the "!" and compares the exact type name, since ThrowsAny alone would
            // accept any exception.
            Assert.Equal(failure[1..], Assert.ThrowsAny<Exception>(read).GetType().Name);
            Assert.True(_rig.Controller.IsRemoteConfigLoaded);
        }
        else
        {
            Assert.Equal(expected, read());
        }

        // Checked in both directions: a missing name logs this error, while a stored null or a
        // failed conversion does not.
        Assert.Equal(name == "missing", _rig.Log.Errors.Contains("[RemoteConfigController] Can't find parameter with name: missing"));
    }

    [Fact]
    public void Plain_values_keep_their_json_kinds()
    {
        _rig.WriteBuiltIn("""{"Parameters":{"whole":3,"fraction":0.5,"text":"a","flag":false,"nothing":null,"list":[1,2]}}""");
        _rig.Controller.ForceUseBuiltConfig();

        // Keeps a stored null apart from an absent name, which a plain null result could not do.
        // Whole numbers arrive as long and fractions as double, while a list stays a JSON token.
        object? Value(string name) => _rig.Controller.TryGetParameter(name, out var value) ? value : "(missing)";
        Assert.Equal(3L, Value("whole"));
        Assert.Equal(0.5d, Value("fraction"));
        Assert.Equal("a", Value("text"));
        Assert.Equal(false, Value("flag"));
        Assert.Null(Value("nothing"));
        Assert.Equal("[1,2]", ((Newtonsoft.Json.Linq.JToken)Value("list")!).ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("(missing)", Value("other"));
    }

    [Fact]
    public void Before_any_document_nothing_is_found_and_split_lookups_fail_by_name()
    {
        Assert.Null(_rig.Controller.GetString("MinVersionIOS"));
        Assert.Null(_rig.Controller.GetParametersAsClass<Dictionary<string, object>>());
        Assert.False(_rig.Controller.HasSplitConfig("AdContent"));
        // GetSplitConfig throws for an unknown test instead of returning null, so ask
        // HasSplitConfig first when the entry may be absent.
        Assert.Equal("No split data for test AdContent", Assert.Throws<KeyNotFoundException>(() => _rig.Controller.GetSplitConfig("AdContent")).Message);
    }

    [Fact]
    public void A_split_entry_is_mapped_into_a_new_record_on_every_call_its_keys_in_any_case()
    {
        _rig.WriteBuiltIn("""
            {"Version":1,"Parameters":{"a":"b"},"Splits":{"Energy":{"testingNow":true,"TestResult":"Slow","OnlyNewUsers":true,
             "Variants":[{"Name":"Fast","Weight":1,"Params":"60"},{"name":"Slow","WEIGHT":3}]}}}
            """);
        _rig.Controller.ForceUseBuiltConfig();

        var first = _rig.Controller.GetSplitConfig("Energy");
        var second = _rig.Controller.GetSplitConfig("Energy");

        Assert.NotSame(first, second);
        // The records are separate objects, so their serialized texts are compared to show equal
        // content.
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(first), Newtonsoft.Json.JsonConvert.SerializeObject(second));
        Assert.True(first.TestingNow && first.OnlyNewUsers && !first.ApplyResultVariant);
        Assert.Equal("Slow", first.TestResult);
        // The second variant has no Params; the null adds nothing to the text, which is why "Slow
        // 3 " ends in a space.
        Assert.Equal(new[] { "Fast 1 60", "Slow 3 " }, first.Variants!.Select(v => v.Name + " " + v.Weight + " " + v.Params));
        Assert.True(_rig.Controller.HasSplitConfig("Energy"));
        // Only the keys inside an entry ignore case; the name of the split test has to match
        // exactly.
        Assert.False(_rig.Controller.HasSplitConfig("energy"));
        Assert.Equal("b", _rig.Controller.GetParametersAsClass<Dictionary<string, string>>()!["a"]);
    }

    /// <summary>
    /// The editor flag outranks the platform, as the last case shows for Android. Desktop platforms
    /// use the editor document even without the flag.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false, "RemoteConfig_Android.json")]
    [InlineData(RuntimePlatform.IPhone, false, "RemoteConfig_IOS.json")]
    [InlineData(RuntimePlatform.LinuxDesktop, false, "RemoteConfig_Editor.json")]
    [InlineData(RuntimePlatform.WindowsDesktop, false, "RemoteConfig_Editor.json")]
    [InlineData(RuntimePlatform.Android, true, "RemoteConfig_Editor.json")]
    public void The_document_name_follows_the_platform(RuntimePlatform platform, bool isEditor, string expected) =>
        Assert.Equal(expected, RemoteConfigController.GetRemoteConfigFileName(RemoteConfigController.PlatformOf(platform, isEditor)));

    /// <summary>
    /// Doc(5, "cache") gives {"Version":5,"Parameters":{"From":"cache"}}. A null version leaves the
    /// property out altogether, which is not the same as version 0.
    /// </summary>
    private static string Doc(int? version, string from) =>
        (version is { } v ? "{\"Version\":" + v + "," : "{") + "\"Parameters\":{\"From\":\"" + from + "\"}}";
}
