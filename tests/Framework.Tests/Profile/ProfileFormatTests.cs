/*
 * Pins the exact JSON text of a profile and how it reads back. Some tests call
 * TrySerializeProfileData and TryDeserializeProfileData directly, others place a main file by
 * hand, run Init and inspect the result or the file saved afterwards. Serializing also stamps the
 * record: it raises the version by one and fills in the application version and the host's clock
 * time. Sections that no manager claims stay raw JSON and must survive a load and save unchanged,
 * while claimed ones are converted to their typed record.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Dravo.Profile;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.Profile;

public sealed class ProfileFormatTests
{
    /// <summary>
    /// Has no fraction of a second, so tests add ticks to get exactly the fraction they need.
    /// </summary>
    private static readonly DateTimeOffset WholeSecond = new(2026, 3, 5, 14, 7, 9, TimeSpan.FromHours(1));

    [Fact]
    public void NewRecordSerializesCompactlyWithRootMembersInOrder()
    {
        using var t = new ProfileTestHost(wallClockStart: WholeSecond);
        // The application version is static state shared with other tests, so the finally block
        // puts it back even when an assertion fails.
        var previousVersion = AppEnvironment.Version;
        AppEnvironment.Version = "1.2.3";
        try
        {
            Assert.True(t.Controller.TrySerializeProfileData(new ProfileData(), out var json));

            // The expected date is converted to the machine's own time zone, as the controller
            // does, so the test holds wherever it runs.
            var date = WholeSecond.ToLocalTime().ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture);
            // Member order, the explicit null and the decimal point in 0.0 are all part of the
            // format. Version is 1 because serializing raises the new record's 0.
            Assert.Equal(
                "{\"Profile\":{},\"Version\":1,\"ApplicationVersion\":\"1.2.3\",\"UserId\":null,\"DateTime\":\"" + date + "\",\"SessionNumber\":0,\"GameTime\":0.0}",
                json);
        }
        finally
        {
            AppEnvironment.Version = previousVersion;
        }
    }

    /// <summary>
    /// A tick is 100 nanoseconds, so 2,500,000 ticks are 0.25 s and give ".25", while a single tick
    /// needs all seven digits. With no fraction the dot disappears too.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2_500_000, ".25")]
    [InlineData(1, ".0000001")]
    [InlineData(1_234_567, ".1234567")]
    public void DateTimeKeepsOffsetAndDropsTrailingZerosOfTheFraction(long ticks, string fraction)
    {
        using var t = new ProfileTestHost(wallClockStart: WholeSecond.AddTicks(ticks));

        Assert.True(t.Controller.TrySerializeProfileData(new ProfileData(), out var json));

        var text = Regex.Match(json, "\"DateTime\":\"([^\"]+)\"").Groups[1].Value;
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}" + Regex.Escape(fraction) + @"[+-]\d{2}:\d{2}$", text);
        // DateTimeOffset equality compares instants, so the local offset in the text may differ
        // from the one hour used here.
        Assert.Equal(WholeSecond.AddTicks(ticks), DateTimeOffset.Parse(text, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void DocumentRoundTripsEveryRootMember()
    {
        using var t = new ProfileTestHost(wallClockStart: WholeSecond.AddTicks(2_500_000));
        var data = new ProfileData { Version = 41, UserId = "user-7", SessionNumber = 3, GameTime = 1234.5678f };
        data.Profile["Counter"] = new CounterProfile { Count = 5, Note = "x" };

        Assert.True(t.Controller.TrySerializeProfileData(data, out var json));
        Assert.True(t.Controller.TryDeserializeProfileData(json, out var read));

        // Serializing raised 41 to 42. The application version and date were not set on the record
        // either; they come from the stamping.
        Assert.Equal(42, read.Version);
        Assert.Equal(AppEnvironment.Version, read.ApplicationVersion);
        Assert.Equal("user-7", read.UserId);
        Assert.Equal(3, read.SessionNumber);
        Assert.Equal(1234.5678f, read.GameTime);
        Assert.Equal(DateTimeKind.Local, read.DateTime.Kind);
        Assert.Equal(WholeSecond.AddTicks(2_500_000).UtcDateTime, read.DateTime.ToUniversalTime());
        // No manager claims Counter here, so the section reads back as raw JSON instead of a
        // CounterProfile.
        var section = Assert.IsType<JObject>(read.Profile["Counter"]);
        Assert.Equal(5, (int)section["Count"]!);
    }

    [Fact]
    public void DateWithAnotherOffsetReadsAsTheSameInstantInLocalTime()
    {
        using var t = new ProfileTestHost();

        Assert.True(t.Controller.TryDeserializeProfileData("{\"DateTime\":\"2024-03-05T14:07:09.25+01:00\"}", out var read));

        Assert.Equal(DateTimeKind.Local, read.DateTime.Kind);
        // 14:07:09.25 at +01:00 is 13:07:09.250 UTC. Comparing in UTC keeps the test independent
        // of the machine's zone.
        Assert.Equal(new DateTime(2024, 3, 5, 13, 7, 9, 250, DateTimeKind.Utc), read.DateTime.ToUniversalTime());
    }

    [Fact]
    public void GameTimeFloatsReadBackToTheSameSingleValue()
    {
        using var t = new ProfileTestHost();
        // A fixed seed gives the same values on each run, so a failure can be repeated.
        var random = new Random(17);
        // Edge cases: zero, the smallest positive float, a fraction with no exact binary form, a
        // large power of ten, an integer above 2^24 that a float must round, and the largest
        // finite float.
        var values = new List<float> { 0f, float.Epsilon, 0.1f, 1e20f, 16_777_217f, 3.4028235e38f };
        for (var i = 0; i < 500; i++)
        {
            // The upper bound is exclusive and equals the bits of the largest finite float, so no
            // negative, infinite or NaN value is drawn.
            values.Add(BitConverter.Int32BitsToSingle(random.Next(0, 0x7F7FFFFF)));
        }

        foreach (var value in values)
        {
            Assert.True(t.Controller.TrySerializeProfileData(new ProfileData { GameTime = value }, out var json));
            // The pattern reads up to the closing brace, which works because GameTime is the last
            // root member.
            var number = Regex.Match(json, "\"GameTime\":([^}]+)}").Groups[1].Value;
            Assert.Matches("[.eE]", number);
            Assert.True(t.Controller.TryDeserializeProfileData(json, out var read));
            // Comparing bits demands an exact round trip, with no tolerance for rounding.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.GameTime));
        }
    }

    [Fact]
    public void UnclaimedSectionIsWrittenBackUnchangedAndUnknownRootMembersAreDropped()
    {
        using var t = new ProfileTestHost();
        // Holds values a parser could easily alter: date-like text, an integer too large for 64
        // bits, an explicit null and an empty object.
        const string section = "{\"When\":\"2024-03-05T14:07:09.25+01:00\",\"List\":[1,2.5,\"a\",null,{\"x\":true}],\"Big\":123456789012345678901234567890,\"Empty\":{}}";
        t.WriteMain("{\"Profile\":{\"Legacy\":" + section + "},\"Version\":4,\"Extra\":{\"a\":1}}");

        t.Controller.Init(null);
        Assert.True(t.Controller.Save());
        Assert.True(t.Controller.IsLastWriteSucceeded);

        var saved = File.ReadAllText(t.MainPath);
        Assert.StartsWith("{\"Profile\":{\"Legacy\":" + section + "},\"Version\":5,", saved);
        Assert.DoesNotContain("Extra", saved);
        Assert.Equal(saved, File.ReadAllText(t.BackupPath));
    }

    [Fact]
    public void MembersThatLookLikeJsonMetadataAreKeptAsPlainData()
    {
        using var t = new ProfileTestHost();
        // Json.NET normally gives these dollar names a meaning, such as resolving references or
        // choosing types. Here they have to come back as ordinary members, in the same order.
        const string sections = "\"Ids\":{\"$id\":\"1\",\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"a\":1},"
            + "\"Ref\":{\"$ref\":\"1\"},\"Values\":{\"$values\":[1,2],\"b\":{\"$ref\":\"x\",\"$id\":\"2\"}},\"List\":[{\"$values\":[]}]";
        t.WriteMain("{\"Profile\":{" + sections + "},\"Version\":4}");

        t.Controller.Init(null);
        Assert.True(t.Controller.Save());
        Assert.True(t.Controller.IsLastWriteSucceeded);

        Assert.StartsWith("{\"Profile\":{" + sections + "},\"Version\":5,", File.ReadAllText(t.MainPath));
        Assert.Empty(t.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClaimedSectionWithMetadataLikeMembersIsReadByItsFields(bool withMigrationHook)
    {
        using var t = new ProfileTestHost();
        // If $values were treated as metadata, its 9 could displace the real content. The typed
        // record must take Count 3 and Values 1 and 2 from the plainly named members.
        t.WriteMain("{\"Profile\":{\"Counter\":{\"$ref\":\"1\",\"$id\":\"2\",\"$values\":[9],\"Count\":3,\"Values\":[1,2]}}}");
        ProfileManager<CounterProfile> counter = withMigrationHook
            ? t.Controller.CreateProfileManager<CounterManager>()
            : t.Controller.CreateProfileManager<PlainCounterManager>();

        t.Controller.Init(null);

        Assert.Equal(3, counter.Profile.Count);
        Assert.Equal(new[] { 1, 2 }, counter.Profile.Values);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void DateLikeTextInASectionSurvivesConversion()
    {
        using var t = new ProfileTestHost();
        // The same text goes into a string member and a date member. Note has to keep it character
        // for character, whereas When is parsed to an instant.
        t.WriteMain("{\"Profile\":{\"Counter\":{\"Count\":2,\"Note\":\"2024-03-05T14:07:09.25+01:00\",\"When\":\"2024-03-05T14:07:09.25+01:00\"}}}");
        var manager = t.Controller.CreateProfileManager<CounterManager>();

        t.Controller.Init(null);

        Assert.Equal("2024-03-05T14:07:09.25+01:00", manager.Profile.Note);
        Assert.Equal(new DateTime(2024, 3, 5, 13, 7, 9, 250, DateTimeKind.Utc), manager.Profile.When.ToUniversalTime());
    }

    [Fact]
    public void FilesAreUtf8WithoutByteOrderMarkAndAMarkIsAcceptedOnRead()
    {
        using var t = new ProfileTestHost();
        Directory.CreateDirectory(t.Directory);
        File.WriteAllText(t.MainPath, "{\"Version\":9,\"UserId\":\"é\"}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        t.Controller.Init(null);
        Assert.Equal("é", t.Controller.ProfileData.UserId);
        t.Controller.Save();

        // Raw bytes are needed here, because File.ReadAllText strips a byte order mark and would
        // hide it.
        var bytes = File.ReadAllBytes(t.MainPath);
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Contains("\"UserId\":\"é\"", System.Text.Encoding.UTF8.GetString(bytes));
    }
}
