/*
 * Checks how profile managers get their sections and in what order their hooks run. The controller
 * creates a manager, hands it its entry from ProfileData.Profile once a record exists, converts
 * raw JSON to the typed record or makes a default, and later starts or resets it. CounterManager
 * logs its hook calls in Calls, and the static StartOrder.Names collects the order of starts
 * across managers. Tests clear these lists between phases so that an assertion sees just the calls
 * of one step. Several cases run with both CounterManager and PlainCounterManager to show that a
 * migration hook doesn't change the conversion.
 */
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.Profile;

public sealed class ProfileManagerTests
{
    [Fact]
    public void DirectConstructionIsRefusedAndRegistersNothing()
    {
        using var t = new ProfileTestHost();

        var error = Assert.Throws<InvalidOperationException>(() => new CounterManager());

        Assert.Equal("Creating an instance of Framework.Tests.Profile.CounterManager is prohibited. Use ProfileController.CreateProfileManager() instead.", error.Message);
        // Succeeds only if the refused constructor left no registration behind, since a second
        // manager of one type throws.
        t.Controller.CreateProfileManager<CounterManager>();
    }

    [Fact]
    public void ASecondManagerOfOneTypeIsRefused()
    {
        using var t = new ProfileTestHost();
        t.Controller.CreateProfileManager<CounterManager>();

        Assert.Throws<ArgumentException>(() => t.Controller.CreateProfileManager<CounterManager>());
    }

    [Fact]
    public void SectionsRegisteredBeforeInitAreAppliedAndAMissingOneGetsASavedDefault()
    {
        using var t = new ProfileTestHost();
        // The file holds Counter but not Other, so one run covers both a loaded section and a
        // missing one.
        t.WriteMain("{\"Profile\":{\"Counter\":{\"Count\":3,\"Values\":[1,2]}}}");
        var counter = t.Controller.CreateProfileManager<CounterManager>();
        var other = t.Controller.CreateProfileManager<OtherManager>();

        t.Controller.Init(null);

        // An existing section goes through prepare and then set; a missing one gets default in
        // place of prepare.
        Assert.Equal(new[] { "prepare", "set" }, counter.Calls);
        Assert.Equal(new[] { 1, 2 }, counter.Profile.Values);
        // The typed record replaces the raw JSON in the shared dictionary. Because both sides hold
        // the same instance, the change to Count below reaches the file without being handed back.
        Assert.Same(counter.Profile, t.Controller.ProfileData.Profile["Counter"]);
        Assert.Equal("default", other.Profile.Name);
        Assert.Same(other.Profile, t.Controller.ProfileData.Profile["Other"]);

        counter.Profile.Count = 4;
        t.Controller.Save();
        var saved = JObject.Parse(File.ReadAllText(t.MainPath));
        Assert.Equal(4, (int)saved["Profile"]!["Counter"]!["Count"]!);
        Assert.Equal("default", (string)saved["Profile"]!["Other"]!["Name"]!);
    }

    [Fact]
    public void ASectionIsConvertedOnceAndLaterSetsTakeTheTypedRecord()
    {
        using var t = new ProfileTestHost();
        t.WriteMain("{\"Profile\":{\"Counter\":{\"Count\":3}}}");
        var counter = t.Controller.CreateProfileManager<CounterManager>();
        t.Controller.Init(null);
        var first = counter.Profile;
        counter.Calls.Clear();

        // Assigning the record to itself makes the controller hand out the sections again. The
        // entry is already typed, so prepare is skipped and the manager keeps the same instance.
        t.Controller.ProfileData = t.Controller.ProfileData;

        Assert.Equal(new[] { "set" }, counter.Calls);
        Assert.Same(first, counter.Profile);
    }

    [Fact]
    public void MigrationHookRunsOnTheRawJsonBeforeConversion()
    {
        using var t = new ProfileTestHost();
        // Both names are present, so the rename has to replace the existing Count: 9 wins over 1.
        t.WriteMain("{\"Profile\":{\"Counter\":{\"OldCount\":9,\"Count\":1}}}");
        var counter = t.Controller.CreateProfileManager<CounterManager>();
        counter.Migration = json => ProfileUtils.RenameField(json, "OldCount", "Count");

        t.Controller.Init(null);

        Assert.Equal(9, counter.Profile.Count);
        Assert.Contains("[ProfileUtils] Field renamed from OldCount to Count", t.Log.Infos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABadValueDropsOnlyItsEntryAndTheSectionIsKeptAsideOnce(bool withMigrationHook)
    {
        using var t = new ProfileTestHost();
        // Three values don't fit: the text in Count, "two" at index 1 and the object at index 3.
        // The list keeps 1 and 3, and Count falls back to the value a new CounterProfile has.
        const string raw = "{\"Count\":\"not a number\",\"Values\":[1,\"two\",3,{}]}";
        t.WriteMain("{\"Profile\":{\"Counter\":" + raw + ",\"Other\":{\"Name\":\"kept\"}}}");
        var counter = CreateCounter(t, withMigrationHook);
        var other = t.Controller.CreateProfileManager<OtherManager>();

        t.Controller.Init(null);

        Assert.Equal(new[] { 1, 3 }, counter.Profile.Values);
        Assert.Equal(new CounterProfile().Count, counter.Profile.Count);
        Assert.Equal("kept", other.Profile.Name);
        // The sixth space-separated word of the log line is the path of the dropped value, so
        // rewording that message breaks this check. Indexes refer to positions in the original
        // list, not in the shortened one.
        Assert.Equal(
            new[] { "Count", "Values[1]", "Values[3]" },
            t.Log.Errors.Where(l => l.StartsWith("[ProfileUtils] Section Counter: ", StringComparison.Ordinal))
                .Select(l => l.Split(' ')[5]));
        // Three bad values still give one file, and it holds the section's original text, so the
        // dropped data can be recovered.
        var aside = Assert.Single(t.FilesInProfileFolder(), f => f.StartsWith("Counter.section.corrupt-", StringComparison.Ordinal));
        Assert.Equal(raw, File.ReadAllText(Path.Combine(t.Directory, aside)));
    }

    /// <summary>
    /// A number, a string and an array are valid JSON but can't fill a record with fields. The
    /// manager ends up with a default, and the copy keeps the exact text, including the quotes of
    /// the string.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("[1,2]")]
    public void ASectionThatIsNoObjectIsKeptAsideToo(string raw)
    {
        using var t = new ProfileTestHost();
        t.WriteMain("{\"Profile\":{\"Counter\":" + raw + "}}");
        var counter = t.Controller.CreateProfileManager<PlainCounterManager>();

        t.Controller.Init(null);

        Assert.Equal(-1, counter.Profile.Count);
        var aside = Assert.Single(t.FilesInProfileFolder(), f => f.StartsWith("Counter.section.corrupt-", StringComparison.Ordinal));
        Assert.Equal(raw, File.ReadAllText(Path.Combine(t.Directory, aside)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SectionsConvertTheSameWithOrWithoutAMigrationHook(bool withMigrationHook)
    {
        using var t = new ProfileTestHost();
        const string section = "{\"Count\":2,\"Note\":\"2024-03-05T14:07:09.25+01:00\",\"When\":\"2024-03-05T14:07:09.25+01:00\",\"Values\":[3,4]}";
        // Unclaimed entries stand before and after Counter, so the reader must convert the section
        // in the middle without losing its place.
        t.WriteMain("{\"Profile\":{\"Legacy\":{\"a\":1},\"Counter\":" + section + ",\"Number\":5}}");
        var counter = CreateCounter(t, withMigrationHook);

        t.Controller.Init(null);

        Assert.Equal(2, counter.Profile.Count);
        Assert.Equal("2024-03-05T14:07:09.25+01:00", counter.Profile.Note);
        Assert.Equal(new DateTime(2024, 3, 5, 13, 7, 9, 250, DateTimeKind.Utc), counter.Profile.When.ToUniversalTime());
        Assert.Equal(new[] { 3, 4 }, counter.Profile.Values);
        Assert.Same(counter.Profile, t.Controller.ProfileData.Profile["Counter"]);
        Assert.IsType<JObject>(t.Controller.ProfileData.Profile["Legacy"]);
        // An unclaimed integer is kept as a long, hence 5L; comparing with an int would fail.
        Assert.Equal(5L, t.Controller.ProfileData.Profile["Number"]);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void ABrokenFileIsReportedOnceWhenSectionsAreReadDirectly()
    {
        using var t = new ProfileTestHost();
        t.Controller.CreateProfileManager<PlainCounterManager>();
        // The text breaks off after a complete Counter section, so the error appears once a
        // claimed section has already been read.
        t.WriteMain("{\"Profile\":{\"Counter\":{\"Count\":2}},\"Vers");

        t.Controller.Init(null);

        // Lines about keeping the file aside are filtered out. Exactly one other error may remain,
        // which rules out a second report from another attempt at the same text.
        Assert.StartsWith("[ProfileController] Deserializing profile error: ", Assert.Single(t.Log.Errors, l => !l.Contains("kept aside", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The two manager types share the record type CounterProfile, so tests can treat either as
    /// ProfileManager&lt;CounterProfile&gt;.
    /// </summary>
    private static ProfileManager<CounterProfile> CreateCounter(ProfileTestHost t, bool withMigrationHook) => withMigrationHook
        ? t.Controller.CreateProfileManager<CounterManager>()
        : t.Controller.CreateProfileManager<PlainCounterManager>();

    [Fact]
    public void ARecordOfTheWrongTypeIsRefused()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // Places a typed record of another type under the key before the manager exists. As Init
        // has already run, creating the manager applies the entry at once, and the mismatch leaves
        // Profile null.
        t.Controller.ProfileData.Profile["Counter"] = new CounterProfile();

        var wrong = t.Controller.CreateProfileManager<WrongTypeManager>();

        Assert.Null(wrong.Profile);
        Assert.Contains("[WrongTypeManager] The profile but must be Framework.Tests.Profile.OtherProfile but got Framework.Tests.Profile.CounterProfile", t.Log.Errors);
    }

    [Fact]
    public void StartBeforeARecordLogsAndStartsNothing()
    {
        using var t = new ProfileTestHost();
        // With no record yet, this call logs an error and doesn't mark the store as started. That
        // is why the manager below gets default and set after Init, but no start.
        t.Controller.StartProfileManagers();
        var counter = t.Controller.CreateProfileManager<CounterManager>();

        t.Controller.Init(null);

        Assert.Equal(new[] { "[ProfileController] Profile data must be set" }, t.Log.Errors);
        Assert.Equal(new[] { "default", "set" }, counter.Calls);
    }

    [Fact]
    public void StartResetAndLaterManagersFollowTheStartedState()
    {
        using var t = new ProfileTestHost();
        // The list is static and can still hold names from another test, so it is emptied first.
        StartOrder.Names.Clear();
        var counter = t.Controller.CreateProfileManager<CounterManager>();
        t.Controller.Init(null);
        t.Controller.StartProfileManagers();
        Assert.Equal(new[] { "default", "set", "start" }, counter.Calls);

        // The store is already started, so a manager created now is started during its creation.
        var other = t.Controller.CreateProfileManager<OtherManager>();
        Assert.Equal(new[] { "Counter", "Other" }, StartOrder.Names);

        counter.Calls.Clear();
        // While the store is started, a newly assigned record leads to another start right after
        // set.
        t.Controller.ProfileData = t.Controller.ProfileData;
        Assert.Equal(new[] { "set", "start" }, counter.Calls);

        counter.Calls.Clear();
        // Reset also ends the started state: the new record brings default and set, but no start
        // until StartProfileManagers is called again.
        t.Controller.ResetProfileManagers();
        t.Controller.ProfileData = new ProfileData();
        Assert.Equal(new[] { "reset", "default", "set" }, counter.Calls);
        Assert.Equal("default", other.Profile.Name);

        counter.Calls.Clear();
        StartOrder.Names.Clear();
        t.Controller.StartProfileManagers();
        Assert.Equal(new[] { "start" }, counter.Calls);
        Assert.Equal(new[] { "Counter", "Other" }, StartOrder.Names);
    }

    [Fact]
    public void ManagersStartInRegistrationOrder()
    {
        using var t = new ProfileTestHost();
        StartOrder.Names.Clear();
        t.Controller.CreateProfileManager<OtherManager>();
        t.Controller.CreateProfileManager<CounterManager>();
        t.Controller.Init(null);

        // Starting, resetting and starting again shows that the reset keeps both the registrations
        // and their order.
        t.Controller.StartProfileManagers();
        t.Controller.ResetProfileManagers();
        t.Controller.StartProfileManagers();

        Assert.Equal(new[] { "Other", "Counter", "Other", "Counter" }, StartOrder.Names);
    }

    [Fact]
    public void SectionsMadeTogetherOnAStartedStoreStartOnceAllExistInTheOrderTheyWereMade()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        t.Controller.StartProfileManagers();

        // On a started store each manager would normally start as it is created. The grouping call
        // holds the starts back until the callback has returned, so a manager's start can rely on
        // the others in the group.
        t.Controller.CreateProfileManagersTogether(() =>
        {
            t.Controller.CreateProfileManager<OtherManager>();
            t.Controller.CreateProfileManager<CounterManager>();
            // Checked inside the callback, where both managers exist but neither may have started.
            Assert.Empty(StartOrder.Names);
        });

        Assert.Equal(new[] { "Other", "Counter" }, StartOrder.Names);
    }
}
