/*
 * Drives the analytics hub with the Firebase and Crashlytics providers attached and checks the
 * exact text that reaches each SDK. A test first adds its providers through the shared `_rig`,
 * then sends events or user properties through `_rig.Hub`, and last reads `_rig.Sdks.Of(...)`,
 * which gives one service's recorded calls in order. xUnit builds a new instance of the class for
 * each test case, so recorded calls don't carry over between cases and `Dispose` ends the rig
 * after each one.
 */
using Dravo.Analytics;
using Dravo.Analytics.Crashlytics;
using Dravo.Analytics.Firebase;

namespace Framework.Tests.Analytics;

public sealed class FirebaseAndCrashlyticsProviderTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(45, 40)]
    [InlineData(40, 40)]
    [InlineData(3, 3)]
    public void EventNamesAreCutToForty(int length, int sent)
    {
        _rig.Firebase();

        _rig.Hub.TrackEvent(new string('e', length), null, true);

        // A name of 45 arrives as its first 40 letters, while 40 and 3 arrive whole, so the limit
        // itself is still allowed. `Last` passes over whatever was recorded while the provider was
        // being set up.
        Assert.Equal("event " + new string('e', sent), _rig.Sdks.Of("Firebase").Last());
    }

    [Fact]
    public void ParametersKeepTheirKindOnlyAsExactIntegersOrDoublesAndTheRestGoesAsCutTextWithGameTimeLast()
    {
        _rig.Firebase();
        // One entry per kind of value: int and long go as Integer and double as Double, but the
        // float 0.5f goes as text although it is a number. Null is sent as empty text, not
        // dropped.
        var properties = new PropertyMap
        {
            [new string('k', 45)] = 1,
            ["Long"] = 5_000_000_000L,
            ["Double"] = 0.5,
            ["Single"] = 0.5f,
            ["Flag"] = true,
            ["Kind"] = DayOfWeek.Monday,
            ["Text"] = new string('t', 120),
            ["None"] = null,
        };

        _rig.Hub.TrackEvent("Mixed", properties, true);

        // The order is part of the check: the entries come in the order they were added, then
        // GameTime, which the caller never passed.
        Assert.Equal(
            "event Mixed " + new string('k', 40) + "=1:Integer,Long=5000000000:Integer,Double=0.5:Double,Single=0.5:Text,Flag=True:Text,Kind=Monday:Text,"
            + "Text=" + new string('t', 100) + ":Text,None=:Text,GameTime=7:Integer",
            _rig.Sdks.Of("Firebase").Last());
    }

    [Fact]
    public void UserPropertyNamesAreCutToTwentyFourAndValuesToThirtySix()
    {
        _rig.Firebase();

        _rig.Hub.UserProperties.SetProperty(new string('n', 30), new string('v', 50), true);

        Assert.Equal($"property {new string('n', 24)}={new string('v', 36)}", _rig.Sdks.Of("Firebase").Last());
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void TheImportantOnlySwitchesHoldBackWhatIsNotMarkedImportant(bool importantOnly, bool isImportant, bool sent)
    {
        _rig.Firebase(new FirebaseAnalyticsConfig { trackOnlyImportantEvents = importantOnly, setOnlyImportantUserProperties = importantOnly });
        _rig.Crashlytics(new CrashlyticsAnalyticsConfig { setOnlyImportantUserProperties = importantOnly });
        // Counted after both providers are set up, so the `Skip` calls below leave just what this
        // test caused and an unexpected extra call fails it.
        var before = (_rig.Sdks.Of("Firebase").Count(), _rig.Sdks.Of("Crashlytics").Count());

        _rig.Hub.TrackEvent("Ev", null, isImportant);
        _rig.Hub.UserProperties.SetProperty("Prop", 1, isImportant);
        _rig.Hub.UserProperties.SetProperties(new PropertyMap { ["Map"] = 2 }, isImportant);
        // Unsetting has no line in either expected list, even when the switches let everything
        // through.
        _rig.Hub.UserProperties.UnsetProperty("Prop", isImportant);

        var expected = sent ? new[] { "event Ev", "property Prop=1", "property Map=2" } : Array.Empty<string>();
        Assert.Equal(expected, _rig.Sdks.Of("Firebase").Skip(before.Item1));
        Assert.Equal(sent ? new[] { "key Prop=1", "key Map=2" } : Array.Empty<string>(), _rig.Sdks.Of("Crashlytics").Skip(before.Item2));
    }

    [Fact]
    public void ByDefaultCrashlyticsTakesEveryPropertyUncutWhileFirebaseTakesOnlyImportantOnes()
    {
        _rig.Firebase();
        _rig.Crashlytics();
        var longName = new string('n', 30);

        // At 30 letters the name is over Firebase's limit of 24, so its full length in the
        // Crashlytics line shows that no such cut is made there.
        _rig.Hub.UserProperties.SetProperty(longName, "common", false);
        _rig.Hub.SetUserId("player");

        Assert.DoesNotContain(_rig.Sdks.Of("Firebase"), c => c.Contains("common", StringComparison.Ordinal));
        Assert.Equal(new[] { $"key {longName}=common", "user player" }, _rig.Sdks.Of("Crashlytics").TakeLast(2));
        Assert.Equal("user player", _rig.Sdks.Of("Firebase").Last());
    }
}
