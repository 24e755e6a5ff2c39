/*
 * Checks how a split test picks a variant, stores it in the player's profile section and announces
 * a change. The static draw and the assignment rule are tested on bare controllers, while the
 * later tests go through a start: built-in configuration written, configuration loaded, profile
 * initialised, controller created by the manager. They share one rig, which Restart replaces to
 * imitate quitting and starting again on the same data folder. State changes are collected as text
 * in one list that outlives a restart, so tests clear it before the step they want to observe.
 */
using Dravo.Profile;
using Dravo.RemoteConfig;
using Dravo.SplitTests;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.RemoteConfig;

/// <summary>Split tests: the weighted draw, the assignment rule, the section and the one notification of all tests.</summary>
public sealed class SplitTestsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart and one test put a new rig here; Dispose then ends whichever
    /// rig is current.
    /// </summary>
    private RemoteConfigRig _rig = new();

    public SplitTestsTests()
    {
        // The field initialiser has built the rig and its host by now, so the handler is added to
        // a run that has already begun.
        SplitTestController.StateChangedEvent += Record;
    }

    private List<string> Changes { get; } = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A variant starts at the sum of the weights before it, with negative weights counted as zero.
    /// For 10, 0, 30 the starts are 0, 10, 10 and the total is 40: a draw of 9 falls on A, and 10
    /// falls on C because C is the last to start there. For 5, -20, 5 the starts are 0, 5, 5, so B
    /// is never hit. An empty list gives null.
    /// </summary>
    public static TheoryData<int[], long, string?> Draws => new()
    {
        // weights of A, B, C in order, the draw r, the variant it falls on
        { new[] { 10, 0, 30 }, 0, "A" },
        { new[] { 10, 0, 30 }, 9, "A" },
        { new[] { 10, 0, 30 }, 10, "C" },
        { new[] { 10, 0, 30 }, 39, "C" },
        { new[] { 0, 0, 0 }, 0, "C" },
        { new[] { -5, 0, 0 }, 0, "C" },
        { new[] { 5, -20, 5 }, 4, "A" },
        { new[] { 5, -20, 5 }, 5, "C" },
        { Array.Empty<int>(), 0, null },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_falls_on_the_last_variant_starting_at_or_below_it(int[] weights, long r, string? expected)
    {
        var variants = weights.Select((w, i) => new VariantData { Name = ((char)('A' + i)).ToString(), Weight = w }).ToList();

        Assert.Equal(expected, SplitTestController.VariantAt(variants, r));
        // The total must clamp negatives the same way as the draw; 5, -20, 5 totals 10, not -10.
        Assert.Equal(weights.Sum(w => Math.Max(0, w)), SplitTestController.TotalWeight(variants));
    }

    [Fact]
    public void The_random_draw_never_picks_a_variant_of_weight_zero_and_all_zero_weights_pick_the_last()
    {
        // A fixed seed makes the 200 draws repeatable, so the test can't pass on one run and fail
        // on the next.
        EngineRandom.Seed(7);
        var seen = new HashSet<string?>();
        for (var i = 0; i < 200; i++)
        {
            // A fresh controller and an empty stored variant force a new draw on each pass; a
            // reused profile would simply return its first variant.
            seen.Add(Init(Split(true, weights: new[] { 10, 0, 30 })).AppliedVariant);
        }

        Assert.Equal(new HashSet<string?> { "A", "C" }, seen);
        Assert.Equal("C", Init(Split(true, weights: new[] { 0, 0, 0 })).AppliedVariant);
        Assert.Equal("C", Init(Split(true, weights: new[] { -1, -1, 0 })).AppliedVariant);
        Assert.True(Init(Split(true, weights: new[] { 0, 0, 0 })).IsActive);
    }

    /// <summary>
    /// While the test runs, a stored variant wins and keeps its active flag; without one, the
    /// player draws, unless the test is for new players and this one is not, who gets the first
    /// variant inactive. An empty stored name counts as none. Once the test is stopped the player
    /// is inactive and gets the result variant if nothing is stored or the result is for all, and
    /// the stored variant otherwise.
    /// </summary>
    public static TheoryData<bool, bool, string?, bool, bool, bool, string?, bool> Rule => new()
    {
        // running, only new, stored variant, stored active, player new, result for all | applied variant, active
        { true, false, "B", false, false, false, "B", false },
        { true, true, "B", true, false, false, "B", true },
        { true, false, null, false, false, false, "C", true },
        { true, true, "", false, true, false, "C", true },
        { true, true, null, false, false, false, "A", false },
        { false, false, null, false, false, false, "R", false },
        { false, false, "B", true, false, true, "R", false },
        { false, false, "B", true, false, false, "B", false },
    };

    [Theory]
    [MemberData(nameof(Rule))]
    public void Init_applies_the_variant_of_the_assignment_rule(
        bool running, bool onlyNew, string? stored, bool storedActive, bool isNew, bool resultForAll, string? variant, bool isActive)
    {
        var test = new ColourTest();
        var profile = new SplitTestProfile { TestName = "Colour", Variant = stored, IsActive = storedActive };
        // With weights 0, 0, 5 a draw can give just C, which tells a drawn variant apart from the
        // first variant A, the stored B and the result R.
        var config = Split(running, onlyNew, resultForAll, weights: new[] { 0, 0, 5 });

        test.Init(config, profile, isNew);
        // A second Init must be ignored: it would otherwise draw A as active and swap in another
        // profile, and the assertions below would fail.
        test.Init(Split(true, weights: new[] { 1 }), new SplitTestProfile(), true);

        Assert.Equal((variant, isActive), (test.AppliedVariant, test.IsActive));
        Assert.Same(profile, test.Profile);
        // The result variant "R" is not among the variants: it has no parameters.
        Assert.Equal(new[] { variant == "R" ? null : "params of " + variant }, test.Applied);
        // A change of either value counts. In the last row the variant stays B but active goes
        // from true to false, so one notification is expected; in the first two rows nothing
        // differs and none is.
        var changed = variant != stored || isActive != storedActive;
        Assert.Equal(changed ? new[] { $"Colour {isActive} {variant}" } : Array.Empty<string>(), Changes);
    }

    [Fact]
    public void Applying_the_same_variant_again_hands_its_parameters_on_without_a_notification()
    {
        var test = Init(Split(true, weights: new[] { 1, 0, 0 }));
        // Drops the notification of the first draw, which stored A over an empty profile.
        Changes.Clear();

        test.Apply("A", true);
        // Z is not in the configuration, yet the plain controller accepts it: it hands on null
        // parameters and notifies because the name changed.
        test.Apply("Z", true);

        Assert.Equal(new[] { "params of A", "params of A", null }, test.Applied);
        Assert.Equal(new[] { "Colour True Z" }, Changes);
    }

    [Fact]
    public void The_enumeration_form_refuses_a_name_it_lacks_before_storing_anything()
    {
        var test = new SpeedTest();
        var profile = new SplitTestProfile { Variant = "Fast", IsActive = true };
        // The stored Fast is kept, so no draw happens and the variants need no weights.
        test.Init(new SplitTestConfig { TestingNow = true, Variants = new() { new VariantData { Name = "Slow" }, new VariantData { Name = "Fast" } } }, profile, false);
        Assert.Equal(Speed.Fast, test.AppliedVariantEnum);

        // Names are matched with their case, so "fast" is refused although Fast exists. The
        // profile check below shows that the refusal comes before the write, leaving both stored
        // values as they were.
        Assert.Throws<ArgumentException>(() => test.Apply("fast", false));
        Assert.Throws<ArgumentException>(() => test.Apply((string?)null, false));
        Assert.Equal(("Fast", true), (profile.Variant, profile.IsActive));

        test.Apply(Speed.Slow, false);
        Assert.Equal(("Slow", false, Speed.Slow), (profile.Variant, profile.IsActive, test.AppliedVariantEnum));
        // One entry proves that neither Init nor the two refused calls notified. The name comes
        // from the controller, as this profile has no TestName.
        Assert.Equal(new[] { "Speed False Slow" }, Changes);
    }

    [Fact]
    public void A_first_start_draws_for_a_new_players_only_test_and_a_later_player_gets_the_first_variant_inactive()
    {
        // Just B has a weight, so B means a draw took place and A means the first-variant rule was
        // applied.
        WriteRemote(Split(true, onlyNew: true, weights: new[] { 0, 1, 0 }));
        var manager = StartProfile(null);
        var test = manager.CreateController<ColourTest>()!;
        Assert.Equal(("B", true), (test.AppliedVariant, test.IsActive));

        // A player whose section already existed meets the test later: not new.
        Restart(SavedProfile(session: 3, """{"Tests":[]}"""));
        var later = SplitTestsManager.Instance.CreateController<ColourTest>()!;
        Assert.Equal(("A", false), (later.AppliedVariant, later.IsActive));

        // A section first made in a later session does not make the player new either.
        Restart(SavedProfile(session: 3, null));
        // Here the saved profile has no SplitTests section at all; session 3 alone makes the
        // player count as an existing one.
        Assert.Equal(("A", false), (SplitTestsManager.Instance.CreateController<ColourTest>()!.AppliedVariant, SplitTestsManager.Instance.GetController<ColourTest>()!.IsActive));
    }

    [Fact]
    public void The_variant_is_kept_in_the_section_and_applied_again_at_the_next_start()
    {
        WriteRemote(Split(true, weights: new[] { 0, 1, 0 }));
        StartProfile(null).CreateController<ColourTest>();
        Assert.True(ProfileController.Instance.Save());
        var saved = JObject.Parse(File.ReadAllText(ProfileController.GetMainProfileFilePath()));
        // The exact text pins the saved format, which later starts must be able to read back.
        Assert.Equal("""{"Tests":[{"TestName":"Colour","Variant":"B","IsActive":true}]}""", saved["Profile"]!["SplitTests"]!.ToString(Newtonsoft.Json.Formatting.None));

        // Passing null leaves the saved profile in place. The new weights could draw just A, so
        // getting B afterwards proves it came from the section.
        Restart(null, weights: new[] { 1, 0, 0 });
        Changes.Clear();
        var again = SplitTestsManager.Instance.CreateController<ColourTest>()!;

        Assert.Equal(("B", true), (again.AppliedVariant, again.IsActive));
        Assert.Equal(new[] { "params of B" }, again.Applied);
        Assert.Empty(Changes);
    }

    [Fact]
    public void A_stopped_test_keeps_an_active_players_variant_inactive_and_says_so_once()
    {
        WriteRemote(Split(false, weights: new[] { 1, 1, 1 }));
        StartProfile(SavedProfile(session: 2, """{"Tests":[{"TestName":"Colour","Variant":"B","IsActive":true}]}"""));

        var manager = SplitTestsManager.Instance;
        var test = manager.CreateController<ColourTest>()!;
        // Asking again returns the existing controller; the single Applied entry and single change
        // below show it was not initialised twice.
        Assert.Same(test, manager.CreateController<ColourTest>());

        Assert.Equal(("B", false), (test.AppliedVariant, test.IsActive));
        Assert.Equal(new[] { "Colour False B" }, Changes);
        Assert.Single(test.Applied);
        Assert.Equal(new SplitTestController[] { test }, manager.GetAllControllers());
        Assert.Equal(new[] { "A", "B", "C" }, test.GetAllVariantNames());
    }

    [Fact]
    public void A_test_without_a_controller_this_run_answers_from_the_section_and_unknown_ones_do_not()
    {
        WriteRemote(Split(true, weights: new[] { 1 }));
        // Of the three entries, the second has no usable name and the third has a number as its
        // variant. Both are dropped with an error each, and the valid first one still loads.
        var manager = StartProfile(SavedProfile(session: 2, """{"Tests":[{"TestName":"Old","Variant":"X","IsActive":false},{"Oops":1},{"TestName":"Half","Variant":3,"IsActive":true}]}"""));

        Assert.True(manager.TryGetVariant("Old", out var variant));
        Assert.Equal("X", variant);
        // Colour is configured, but has neither a controller nor a section entry, so being in the
        // configuration is not enough for an answer.
        Assert.False(manager.TryGetVariant("Colour", out variant));
        Assert.Null(variant);
        Assert.False(manager.TryGetVariant("Half", out _));
        Assert.Equal(2, _rig.Log.Errors.Count(e => e.Contains("Dropped a split-test entry", StringComparison.Ordinal)));
        // Looking a controller up does not create it: the result is null and an error is logged.
        Assert.Null(manager.GetController<ColourTest>());
        Assert.Contains("[SplitTestsManager] Controller ColourTest is not created yet", _rig.Log.Errors);
    }

    [Fact]
    public void Creating_a_controller_needs_the_section_and_the_tests_entry()
    {
        _rig.Controller.ForceUseBuiltConfig();
        var early = CreateManagerWithoutProfile();
        Assert.Null(early.CreateController<ColourTest>());
        Assert.Contains("[SplitTestsManager] $Init ProfileController first", _rig.Log.Errors);

        // The second case needs a run whose profile manager was not yet created, so the rig is
        // replaced.
        _rig.Dispose();
        _rig = new RemoteConfigRig();
        _rig.WriteBuiltIn("""{"Version":1,"Splits":{}}""");
        var manager = StartProfile(null);
        Assert.Equal("No split data for test Colour", Assert.Throws<KeyNotFoundException>(() => manager.CreateController<ColourTest>()).Message);
        // The failed creation must not leave a half-made controller registered.
        Assert.Empty(manager.GetAllControllers());
    }

    private static SplitTestsManager CreateManagerWithoutProfile() => ProfileController.Instance.CreateProfileManager<SplitTestsManager>();

    /// <summary>
    /// Writes the number of the session before the wanted one, so session 3 is saved as 2. A null
    /// section leaves the SplitTests key out instead of writing null.
    /// </summary>
    private static string SavedProfile(int session, string? section) =>
        "{\"Profile\":{" + (section is null ? string.Empty : "\"SplitTests\":" + section) + "},\"Version\":1,\"SessionNumber\":" + (session - 1) + "}";

    /// <summary>
    /// Variants are named A, B, C by position, with matching parameters; with no weights there is a
    /// single A of weight 1. The result R is deliberately not one of them.
    /// </summary>
    private static SplitTestConfig Split(bool running, bool onlyNew = false, bool resultForAll = false, int[]? weights = null) => new()
    {
        TestingNow = running,
        OnlyNewUsers = onlyNew,
        ApplyResultVariant = resultForAll,
        TestResult = "R",
        Variants = (weights ?? new[] { 1 }).Select((w, i) => new VariantData { Name = ((char)('A' + i)).ToString(), Weight = w, Params = "params of " + (char)('A' + i) }).ToList(),
    };

    private static ColourTest Init(SplitTestConfig config)
    {
        var test = new ColourTest();
        test.Init(config, new SplitTestProfile { TestName = "Colour" }, true);
        return test;
    }

    private void Record(string testName, bool isActive, string? variant) => Changes.Add($"{testName} {isActive} {variant}");

    private void WriteRemote(SplitTestConfig colour) =>
        _rig.WriteBuiltIn(new JObject { ["Version"] = 1, ["Splits"] = new JObject { ["Colour"] = JObject.FromObject(colour) } }.ToString());

    /// <summary>Reads the remote configuration and the profile (<paramref name="profileJson"/>, or a new one) as a start does.</summary>
    private SplitTestsManager StartProfile(string? profileJson)
    {
        // With null the data folder is left alone: a fresh folder gives a new profile, and one
        // kept by Restart gives the profile saved there.
        if (profileJson is not null)
        {
            Directory.CreateDirectory(ProfileController.GetProfileDirectory());
            File.WriteAllText(ProfileController.GetMainProfileFilePath(), profileJson);
        }

        _rig.Controller.ForceUseBuiltConfig();
        ProfileController.Instance.Init(null);
        return SplitTestsManager.Instance;
    }

    /// <summary>Quits and starts again on the same data folder, with the same remote configuration unless other weights are given.</summary>
    private void Restart(string? profileJson, int[]? weights = null)
    {
        // Must be read before the old rig ends, because its resource folder is deleted with it.
        var builtIn = File.ReadAllText(RemoteConfigController.GetLocalConfigPath(true));
        if (weights is not null)
        {
            var json = JObject.Parse(builtIn);
            json["Splits"]!["Colour"] = JObject.FromObject(Split(true, weights: weights));
            builtIn = json.ToString();
        }

        // The argument is evaluated first, so the old host is shut down before the new one is
        // built. Taking over makes the new rig delete the data folder at the end.
        _rig = new RemoteConfigRig(_rig.EndKeepingData(), takeOver: true);
        _rig.WriteBuiltIn(builtIn);
        // Subscribes for the new run before any controller can be created, as the constructor does
        // for the first.
        SplitTestController.StateChangedEvent += Record;
        StartProfile(profileJson);
    }
}
