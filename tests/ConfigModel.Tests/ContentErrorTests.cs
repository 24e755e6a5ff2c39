/*
 * Feeds small hand-written JSON documents to ConfigLoader.Load and checks both what the loader
 * reports and which records survive in the registry. The tests go through the Load helper, which
 * turns name and text pairs into documents, and most pair a valid document with a broken one to
 * show that a fault stays local. Expected messages are compared as text, in full or by fragment,
 * so rewording a loader error breaks tests here. xUnit builds a new instance per test, so the
 * headless host and the list of captured log errors start fresh each time.
 */
using Balancy.DataEditor;
using Balancy.Models;
using GameEngine;

namespace ConfigModel.Tests;

public sealed class ContentErrorTests : IDisposable
{
    /// <summary>
    /// A valid document that broken ones are loaded beside. Both items are listed in the chain
    /// because an item that is no level of a chain is itself an error. The two levels give MaxLevel
    /// 2, and other documents refer to "a1" and "chain" by these ids.
    /// </summary>
    private const string Chain = @"{ ""MergeChains"": [ { ""UnnyId"": ""chain"", ""Items"": [ ""a1"", ""a2"" ] } ],
                                         ""Items"": [ { ""UnnyId"": ""a1"" }, { ""UnnyId"": ""a2"" } ] }";

    /// <summary>
    /// Created before the constructor body runs, so the host exists by the time the log handler is
    /// attached.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _logErrors = new();

    public ContentErrorTests()
    {
        // The event is static and outlives this instance, so the subscription has to be undone in
        // Dispose; otherwise messages of later tests would still reach this list.
        EngineLog.MessageReceived += OnLog;
    }

    public void Dispose()
    {
        // Detached before the host goes, so nothing logged during its teardown is collected.
        EngineLog.MessageReceived -= OnLog;
        _host.Dispose();
    }

    [Fact]
    public void BadJsonNamesTheDocumentAndTheOthersStillLoad()
    {
        // The second text stops in the middle of a record, so parsing runs out of input.
        var registry = Load(("Chain", Chain), ("Broken", "{ \"Tasks\": [ { \"UnnyId\": "));

        var error = Assert.Single(registry.Errors);
        Assert.Equal("Broken", error.Document);
        Assert.StartsWith("Content document \"Broken\": is not valid JSON", error.ToString());
        Assert.NotNull(registry.Get<MergeChain>("chain"));
        // The error must also reach the engine log at Error level, since OnLog keeps no other
        // level.
        Assert.Contains(_logErrors, line => line.Contains("[ConfigLoader]") && line.Contains("\"Broken\""));
    }

    [Fact]
    public void MissingReferenceLeavesTheRecordOutAndEveryRecordThatNeedsIt()
    {
        // One missing id spreads along the references: "ghost" is absent, so r_item goes, then t1,
        // which rewards r_item, then t2, whose nested condition names t1. t3 needs only r_ok and
        // stays.
        var registry = Load(("Chain", Chain), ("Rewards", @"{
                ""Rewards"": [ { ""UnnyId"": ""r_item"", ""Type"": ""RewardItem"", ""ItemAmount"": { ""Item"": ""ghost"" } },
                               { ""UnnyId"": ""r_ok"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Soft"", ""Amount"": 5 } } ],
                ""Tasks"": [ { ""UnnyId"": ""t1"", ""Rewards"": [ ""r_item"", ""r_ok"" ] },
                             { ""UnnyId"": ""t2"", ""ActivationConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""t1"" } ] },
                             { ""UnnyId"": ""t3"", ""Rewards"": [ ""r_ok"" ] } ] }"));

        // Assert.Collection fixes the count and the order: exactly three errors, each cause before
        // the record it takes down.
        Assert.Collection(registry.Errors,
            e => Assert.Equal("Content document \"Rewards\", record \"r_item\": field \"Item\" refers to missing id \"ghost\"; the record is left out", e.ToString()),
            e => Assert.Equal("Content document \"Rewards\", record \"t1\": field \"Rewards\" refers to \"r_item\", which was left out; the record is left out", e.ToString()),
            e => Assert.Equal("Content document \"Rewards\", record \"t2\": field \"Task\" refers to \"t1\", which was left out; the record is left out", e.ToString()));
        Assert.Null(registry.Get<RewardBase>("r_item"));
        Assert.Null(registry.Get<Balancy.Models.Task>("t1"));
        Assert.Null(registry.Get<Balancy.Models.Task>("t2"));
        // Same, not Equal: the task must hold the registry's own reward object rather than a copy.
        Assert.Same(registry.Get<RewardBase>("r_ok"), Assert.Single(registry.Get<Balancy.Models.Task>("t3")!.Rewards));
    }

    /// <summary>
    /// Each row gives the members of one document without its outer braces, the id of the faulty
    /// record and the expected problem. The limits differ by field: 0 is refused for
    /// EnergyRestoreTime, which must be more than 0, while MaxEnergy is refused only below 0. In
    /// the "g1" rows the bad value sits in an inline feature, yet the error names the whole item
    /// and the whole item is dropped.
    /// </summary>
    [Theory]
    [InlineData(@"""ResourcesConfig"": { ""UnnyId"": ""rc"", ""EnergyRestoreTime"": 0 }", "rc", "field \"EnergyRestoreTime\" is 0: it must be more than 0")]
    [InlineData(@"""ResourcesConfig"": { ""UnnyId"": ""rc"", ""MaxEnergy"": -5 }", "rc", "field \"MaxEnergy\" is -5: it must be 0 or more")]
    [InlineData(@"""Items"": [ { ""UnnyId"": ""g1"", ""Features"": [ { ""Type"": ""SpawnItems"", ""SpawnItems"": [ { ""Item"": ""a1"" } ], ""ChargeTime"": -10 } ] } ]", "g1", "field \"ChargeTime\" is -10: it must be 0 or more")]
    [InlineData(@"""Items"": [ { ""UnnyId"": ""g1"", ""Features"": [ { ""Type"": ""SpawnItems"", ""SpawnItems"": [ { ""Item"": ""a1"" } ], ""MaxSpawns"": -1 } ] } ]", "g1", "field \"MaxSpawns\" is -1: it must be 1 or more")]
    [InlineData(@"""BubblesConfig"": { ""UnnyId"": ""bc"", ""LifeTime"": -1 }", "bc", "field \"LifeTime\" is -1: it must be more than 0")]
    [InlineData(@"""InventoryConfig"": { ""UnnyId"": ""ic"", ""SlotPrices"": [ 5, -3 ] }", "ic", "field \"SlotPrices\" is 5, -3: it must be prices of 0 or more")]
    public void AValueThatPlayCannotUseIsAnErrorOfItsRecordWhichIsLeftOut(string members, string record, string problem)
    {
        var registry = Load(("Chain", Chain), ("Values", "{ " + members + " }"));

        // Item "g1" is in no merge chain either, but Single demands that only the value problem is
        // reported for it.
        var error = Assert.Single(registry.Errors);
        Assert.Equal($"Content document \"Values\", record \"{record}\": {problem}; the record is left out", error.ToString());
        Assert.Null(registry.Get<BaseModel>(record));
    }

    [Fact]
    public void DuplicateIdKeepsTheFirstAndNamesBothDocuments()
    {
        // Both documents define "soft" with different amounts, so the surviving StartAmount tells
        // which copy was kept.
        var registry = Load(("A", @"{ ""Resources"": [ { ""UnnyId"": ""soft"", ""Type"": ""Soft"", ""StartAmount"": 1 } ] }"),
            ("B", @"{ ""Resources"": [ { ""UnnyId"": ""soft"", ""Type"": ""Soft"", ""StartAmount"": 2 } ] }"));

        var error = Assert.Single(registry.Errors);
        // The later document is blamed; the earlier one appears only inside the message.
        Assert.Equal(("B", "soft"), (error.Document, error.RecordId));
        Assert.Contains("duplicate id, already defined in document \"A\"", error.Message);
        Assert.Equal(1, registry.Get<Resource>("soft")!.StartAmount);
    }

    /// <summary>
    /// Each row is a document, the id of the record at fault and a fragment of the message. An
    /// empty id means that the error belongs to no identifiable record. Rows may use "a1" and
    /// "chain" because the valid document is loaded with them: one row claims "a1" for a second
    /// chain, another uses "chain" where a reward is needed. Paths in messages count from 0, so
    /// "Unused[1]" is the second entry. 18446744073709551616 is 2^64, one more than the largest
    /// unsigned 64-bit number.
    /// </summary>
    public static TheoryData<string, string, string> BrokenRecords => new()
    {
        { @"{ ""Rewards"": [ { ""UnnyId"": ""x"", ""Type"": ""RewardCastle"" } ] }", "x", "unknown \"Type\" \"RewardCastle\"" },
        { @"{ ""Rewards"": [ { ""UnnyId"": ""x"" } ] }", "x", "has no \"Type\"" },
        { @"{ ""Items"": [ { ""UnnyId"": ""x"", ""Features"": [ { ""Type"": ""None"" } ] } ] }", "x", "unknown \"Type\" \"None\"" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""StartAmount"": ""many"" } ] }", "x", "cannot be read" },
        { @"{ ""Items"": [ { ""UnnyId"": ""x"" } ] }", "x", "is not a level of any merge chain" },
        { @"{ ""MergeChains"": [ { ""UnnyId"": ""x"", ""Items"": [ ""a1"" ] } ] }", "x", "item \"a1\" is already a level of merge chain \"chain\"" },
        { @"{ ""Tasks"": [ { ""UnnyId"": ""x"", ""Rewards"": [ ""chain"" ] } ] }", "x", "refers to \"chain\", which is a MergeChain, not a RewardBase" },
        { @"{ ""ShopBoxes"": [ { ""UnnyId"": ""x"" } ] }", "x", "field \"Price\" is missing" },
        { @"{ ""Tasks"": [ { ""UnnyId"": ""x"", ""Rewards"": null } ] }", "x", "field \"Rewards\" is missing" },
        { @"{ ""Cutscenes"": [ { ""UnnyId"": ""x"", ""Actions"": null } ] }", "x", "field \"Actions\" is missing" },
        { @"{ ""MergeChains"": [ { ""UnnyId"": ""x"", ""Items"": null } ] }", "x", "field \"Items\" is missing" },
        { @"{ ""Resources"": [ { ""Type"": ""Soft"" } ] }", "", "record 0 of \"Resources\" has no \"UnnyId\"" },
        { @"{ ""Tasks"": [ { ""UnnyId"": { ""a"": 1 } } ] }", "", "record 0 of \"Tasks\" has no \"UnnyId\"" },
        { @"{ ""Castles"": [ { ""UnnyId"": ""x"" } ] }", "", "has unknown member \"Castles\"" },
        { @"[ 1, 2 ]", "", "must be a JSON object" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""StartAmount"": 123456789012345678901234567890 } ] }", "x", "has a number beyond 64 bits at \"StartAmount\"" },
        { @"{ ""Rewards"": [ { ""UnnyId"": ""x"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Soft"", ""Amount"": 18446744073709551616 } } ] }", "x", "has a number beyond 64 bits at \"ResourceAmount.Amount\"" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""Unused"": [ 1, -99999999999999999999 ] } ] }", "x", "has a number beyond 64 bits at \"Unused[1]\"" },
        { @"{ ""Resources"": [ { ""UnnyId"": 100000000000000000000000000 } ] }", "", "record 0 of \"Resources\" has an \"UnnyId\" that is not a text: 100000000000000000000000000" },
        { @"{ ""Resources"": [ { ""UnnyId"": 1e26 } ] }", "", "record 0 of \"Resources\" has an \"UnnyId\" that is not a text: 1E+26" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""Type"": 99999999999 } ] }", "x", "field \"Type\": 99999999999 is beyond the range of ResourceType" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""Type"": 999 } ] }", "x", "field \"Type\": 999 is not a value of ResourceType" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""Type"": ""Gold"" } ] }", "x", "field \"Type\": \"Gold\" is not a value of ResourceType" },
        { @"{ ""Rewards"": [ { ""UnnyId"": ""x"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": -1, ""Amount"": 1 } } ] }", "x", "field \"ResourceAmount.Resource\": -1 is not a value of ResourceType" },
        { @"{ ""Resources"": [ { ""UnnyId"": ""x"", ""StartAmount"": 1, ""StartAmount"": 2 } ] }", "x", "repeats member \"StartAmount\"; the record is left out" },
        { @"{ ""Rewards"": [ { ""UnnyId"": ""x"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Soft"", ""Amount"": 1, ""Amount"": 2 } } ] }", "x", "repeats member \"ResourceAmount.Amount\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void BrokenRecordIsReportedAndLeftOut(string document, string id, string message)
    {
        // The name "Zed" sorts after "Chain", and documents are read in name order, so in the row
        // where both chains claim "a1" the fault falls on "x" and not on the valid chain.
        var registry = Load(("Chain", Chain), ("Zed", document));

        var error = Assert.Single(registry.Errors);
        Assert.Equal("Zed", error.Document);
        // Rows write "" where the error carries a null record id.
        Assert.Equal(id.Length == 0 ? null : id, error.RecordId);
        Assert.Contains(message, error.Message);
        // Without an id there is no record to look up.
        if (id.Length > 0)
        {
            Assert.Null(registry.Get<BaseModel>(id));
        }

        // The valid document is untouched by its neighbour's fault.
        Assert.Equal(2, registry.Get<MergeChain>("chain")!.MaxLevel);
    }

    [Fact]
    public void ARepeatedTopLevelMemberIsReportedAndTheRecordsOfEveryCopyLoad()
    {
        // The same member name appears twice at the top level. Unlike a member repeated inside a
        // record, which drops that record, this costs no data: "soft" comes from the first copy
        // and "hard" from the second.
        var registry = Load(("Chain", Chain), ("Twice", @"{ ""Resources"": [ { ""UnnyId"": ""soft"", ""Type"": ""Soft"" } ],
                                                     ""Resources"": [ { ""UnnyId"": ""hard"", ""Type"": ""Hard"" } ] }"));

        var error = Assert.Single(registry.Errors);
        Assert.Equal("Content document \"Twice\": repeats member \"Resources\"; the records of every copy are read", error.ToString());
        Assert.Equal(ResourceType.Soft, registry.Get<Resource>("soft")!.Type);
        Assert.Equal(ResourceType.Hard, registry.Get<Resource>("hard")!.Type);
    }

    [Fact]
    public void EnumerationsReadByNameInAnyCaseOrByTheNumberOfAMemberAndIdsMayBeWholeNumbers()
    {
        // Three accepted spellings: "soft" matches Soft in another case, 3 is the number of
        // Energy, and the whole-number id 7 becomes the text "7".
        var registry = Load(("R", @"{ ""Resources"": [ { ""UnnyId"": ""a"", ""Type"": ""soft"" }, { ""UnnyId"": ""b"", ""Type"": 3 }, { ""UnnyId"": 7, ""NameLoc"": ""2024-03-05T14:07:09.25+01:00"" } ] }"));

        Assert.Empty(registry.Errors);
        Assert.Equal(ResourceType.Soft, registry.Get<Resource>("a")!.Type);
        Assert.Equal(ResourceType.Energy, registry.Get<Resource>("b")!.Type);
        // The text looks like a date, and a JSON reader that converts such strings would change
        // its fraction or offset; it must come back character for character.
        Assert.Equal("2024-03-05T14:07:09.25+01:00", registry.Get<Resource>("7")!.NameLoc);
    }

    [Fact]
    public void DocumentsAreReadInNameOrderWhateverTheirSupplyOrder()
    {
        // "B" is supplied first, yet the amount 1 from "A" wins. As the first of two duplicates is
        // kept, that shows "A" was read first.
        var a = Load(("B", @"{ ""Resources"": [ { ""UnnyId"": ""s"", ""StartAmount"": 2 } ] }"), ("A", @"{ ""Resources"": [ { ""UnnyId"": ""s"", ""StartAmount"": 1 } ] }"));
        Assert.Equal(1, a.Get<Resource>("s")!.StartAmount);
    }

    private ConfigRegistry Load(params (string Name, string Text)[] documents)
    {
        // Documents are handed over in the caller's order, so any sorting the tests see is done by
        // the loader.
        return ConfigLoader.Load(documents.Select(d => new ConfigDocument(d.Name, d.Text)));
    }

    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        // Messages of other levels are dropped, so a match in _logErrors proves that the message
        // was logged as an error.
        if (level == LogLevel.Error)
        {
            _logErrors.Add(message);
        }
    }
}
