/*
 * Covers how the AppsFlyer, Adjust and Amplitude providers turn hub events, attribution results
 * and user properties into SDK calls. Tests create providers through the rig, then either track
 * events, feed the captured conversion listener or step the host's clock, and compare the recorded
 * calls. Amplitude often serves as a witness: an event that shows up there went through the hub's
 * fan-out. Creation itself records calls such as Install, so many assertions skip or filter those
 * first.
 */
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Amplitude;
using GameEngine;

namespace Framework.Tests.Analytics;

public sealed class AttributionProviderTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Row by row: 5 matches; 6 does not; "level" differs in case and is passed over, after which
    /// First beats Second; GameTime=7 is sent with the event yet cannot be matched when there is no
    /// map; and the switch adds GameTime to the marketing event.
    /// </summary>
    public static TheoryData<string, string?, string, bool, string> MarketingCases => new()
    {
        // event, its "Level" value (null: no map), entries "event/param/value>marketing;…", important switch, what AppsFlyer sends after the event
        { "Level", "5", "Level/Level/5>Level5", false, "event Level5 " },
        { "Level", "6", "Level/Level/5>Level5", false, "" },
        { "Level", "5", "Level/level/5>Wrong;Level/Level/5>First;Level/Level/5>Second", false, "event First " },
        { "Level", null, "Level/GameTime/7>Timed", false, "" },
        { "Level", "5", "Level/Level/5>Level5", true, "event Level5 GameTime=7" },
    };

    /// <summary>
    /// Splitting "Level/Level/5&gt;Level5" on both separators gives four parts in order: the event,
    /// the parameter, the value to match and the marketing name.
    /// </summary>
    [Theory]
    [MemberData(nameof(MarketingCases))]
    public void AMatchedEventSendsTheFirstMatchingMarketingEvent(string name, string? level, string entries, bool important, string marketing)
    {
        _rig.AppsFlyer(new AppsFlyerAnalyticsConfig
        {
            isMarketingEventsImportant = important,
            marketingEvents = entries.Split(';').Select(e => e.Split('>', '/')).Select(p => new AppsFlyerAnalyticsConfig.MarketingEvent
            {
                catchEventName = p[0], catchEventParamName = p[1], catchEventParamValue = p[2], marketingEventName = p[3],
            }).ToList(),
        });
        // Taken after creation, so the provider's own start-up calls are not counted as sent.
        var start = _rig.Sdks.Calls.Count;

        _rig.Hub.TrackEvent(name, level is null ? null : new PropertyMap { ["Level"] = int.Parse(level, System.Globalization.CultureInfo.InvariantCulture) }, false);

        var sent = _rig.Sdks.Calls.Skip(start).ToList();
        // The caught event always goes out first and unchanged; a marketing event follows it and
        // does not replace it.
        Assert.Equal($"AppsFlyer: event {name} " + (level is null ? string.Empty : $"Level={level},") + "GameTime=7", sent[0]);
        // With no match nothing is left after Skip(1), and the join gives an empty string. A match
        // without parameters keeps the trailing space, as in "event First ".
        Assert.Equal(marketing, string.Join("|", sent.Skip(1).Select(c => c["AppsFlyer: ".Length..])));
        // Shows the route taken: with the switch on, the marketing event is tracked through the
        // hub, which logs it and leads to GameTime being added. With it off, AppsFlyer gets it
        // with no such log line.
        Assert.Equal(important, _rig.Log.Infos.Contains("[AnalyticsController] Track event Level5"));
    }

    [Fact]
    public void ConversionDataBecomesPrefixedImportantPropertiesEveryTimeAndTheConversionEventOnce()
    {
        _rig.Amplitude();
        _rig.AppsFlyer();
        var results = new List<string>();
        AppsFlyerAnalyticsProvider.AttributionGotEvent += d => results.Add($"{d.Campaign}|{d.Source}|{d.Status}");
        var listener = _rig.Sdks.ConversionListener!;

        listener.onConversionDataSuccess("""{"media_source":"ads_net","af_status":"Non-organic","campaign":"spring_Hard","email":"someone@example.com"}""");
        // The second report has only a status, so its result prints blank campaign and source.
        listener.onConversionDataSuccess("""{"af_status":"Organic"}""");

        Assert.Equal(new[] { "spring_Hard|ads_net|Non-organic", "||Organic" }, results);
        // Properties merge across reports: Status is overwritten with Organic, while Source and
        // Campaign survive from the first. The slice [3..] cuts the three-character prefix from
        // each key.
        Assert.Equal(new[] { "Id=af-id", "Source=ads_net", "Status=Organic", "Campaign=spring_Hard" }, _rig.Hub.UserProperties.ImportantProperties.Select(p => $"{p.Key[3..]}={p.Value}"));
        // Carries Non-organic, the status of the first report, and Assert.Single proves that the
        // second sent no further Conversion event.
        Assert.Single(_rig.Sdks.Of("Amplitude"), c => c.StartsWith("event Conversion Id=af-id:String,Source=ads_net:String,Status=Non-organic:String,Campaign=spring_Hard", StringComparison.Ordinal));
        // The once-only mark is kept in the settings store, not just in memory.
        Assert.Equal(1, SettingsStore.GetInt(AppsFlyerObjectScript.ConversionSentPrefsKey));
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("someone@", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAppOpenAttributionIsACommonPropertyAndAFailureOnlyALogLine()
    {
        _rig.AppsFlyer();
        var listener = _rig.Sdks.ConversionListener!;

        listener.onAppOpenAttribution("link=private");
        listener.onConversionDataFail("timeout");

        // The text is stored whole, without parsing, and the next assertion keeps its content out
        // of the log.
        Assert.Equal("link=private", _rig.Hub.UserProperties.CommonProperties[AppsFlyerObjectScript.AppOpenAttributionProperty]);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("link=private", StringComparison.Ordinal));
        Assert.Contains(_rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("onConversionDataFail: timeout", StringComparison.Ordinal));
        Assert.Empty(_rig.Hub.UserProperties.ImportantProperties);
    }

    [Theory]
    [InlineData("Other", "")]
    [InlineData("Level", "event second GameTime=7,Level=2")]
    [InlineData("Install", "event inst GameTime=7,Level=2")]
    public void OnlyEventsWithATokenReachAdjustAndTheLaterTokenOfANameWins(string name, string sent)
    {
        // The id must be known before Adjust is created for it to be replayed as a session
        // parameter at creation.
        _rig.Hub.SetUserId("player");
        _rig.Adjust(AnalyticsRig.AdjustWithTokens(("Level", "first"), ("Level", "second"), ("Install", "inst")));

        _rig.Hub.TrackEvent(name, new PropertyMap { ["Level"] = 2 }, false);

        // Install has a token in this setup, so creation alone produces events[0]. It lacks UserId
        // because the id is handed over only after it.
        var events = _rig.Sdks.Of("Adjust").Where(c => c.StartsWith("event", StringComparison.Ordinal)).ToList();
        Assert.Equal("event inst GameTime=7,InstallSource=,InstallMode=Unknown,Build=test", events[0]);
        // Leaves the event the test tracked, minus the UserId entry it now carries. "Other" has no
        // token, so nothing remains and the fallback is empty. A hand-tracked "Install" is sent
        // again: the once-per-installation rule does not cover it.
        Assert.Equal(sent, events.Skip(1).Select(e => e.Replace("UserId=player,", string.Empty, StringComparison.Ordinal)).SingleOrDefault() ?? string.Empty);
        Assert.Contains("session UserId=player", _rig.Sdks.Of("Adjust"));
    }

    /// <summary>
    /// The separator appears only when both parts have text; null and empty count alike as missing.
    /// </summary>
    [Theory]
    [InlineData("spring", "fbref", "spring|fbref")]
    [InlineData("", "fbref", "fbref")]
    [InlineData("spring", null, "spring")]
    [InlineData(null, "", "")]
    public void TheCampaignTextJoinsTheCampaignAndTheInstallReferrer(string? campaign, string? referrer, string text) =>
        Assert.Equal(text, AdjustAnalyticsProvider.CampaignTextOf(new AdjustSdkAttribution("adid", "net", null, campaign, null, null, referrer)));

    [Fact]
    public void TheDelayedAttributionIsReadAgainWhileMissingThenReportedOnceAndHandedOn()
    {
        _rig.Amplitude();
        _rig.Adjust(new AdjustAnalyticsConfig { getAttributionDelay = 2, getAttributionRetries = 3 });
        var results = new List<string>();
        AdjustAnalyticsProvider.AttributionGotEvent += d => results.Add(d.Campaign + "/" + d.Network);

        // With a delay of 2 the reads fall at about 2 and 4 seconds, both finding nothing. The
        // extra tenth puts the check safely past the second one.
        _rig.Host.StepSeconds(4.1);
        Assert.Equal(2, _rig.Sdks.AttributionReads);
        _rig.Sdks.Attribution = new AdjustSdkAttribution("device-42", "net", "group", "summer_Light", "creative", "tracker", null);
        // Reaches about 6.2 seconds, so the third read, at about 6, finds the attribution set just
        // above.
        _rig.Host.StepSeconds(2.1);

        Assert.Equal(new[] { "summer_Light/net" }, results);
        Assert.Equal(new[] { "Adj_Id=device-42", "Adj_Network=net", "Adj_Campaign=summer_Light" },
            _rig.Hub.UserProperties.ImportantProperties.Select(p => $"{p.Key}={p.Value}"));
        Assert.Single(_rig.Sdks.Of("Amplitude"), c => c.StartsWith("event Attribution Id=device-42:String,Network=net:String,Campaign=summer_Light:String", StringComparison.Ordinal));
        Assert.Contains("[AdjustAnalyticsProvider] Attribution: network: net, campaign: summer_Light", _rig.Log.Infos);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("device-42", StringComparison.Ordinal));
        // Long enough for several more reads at this delay; the count staying at 3 proves that
        // success ends the polling.
        _rig.Host.StepSeconds(10);
        Assert.Equal(3, _rig.Sdks.AttributionReads);
    }

    [Fact]
    public void AnAttributionThatNeverComesIsReadABoundedNumberOfTimes()
    {
        _rig.Adjust(new AdjustAnalyticsConfig { getAttributionDelay = 1, getAttributionRetries = 2 });

        _rig.Host.StepSeconds(10);

        // One first read plus two retries makes three, although ten seconds would leave room for
        // more at one per second.
        Assert.Equal(3, _rig.Sdks.AttributionReads);
        Assert.Contains(_rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "[AdjustAnalyticsProvider] No attribution after 3 reads");
    }

    [Fact]
    public void AmplitudeTakesEveryEventAndPropertyAndPassesUnsetsOn()
    {
        // The two keys differ so that the init line shows which was chosen: on this host it is the
        // one from apiKeyIOS.
        _rig.Amplitude(new AmplitudeAnalyticsConfig { apiKeyAndroid = "android-key", apiKeyIOS = "desktop-key", isTrackSessionEnabled = false });
        var start = _rig.Sdks.Calls.Count;

        _rig.Hub.TrackEvent("NoMap", null, false);
        _rig.Hub.UserProperties.SetProperty("Lvl", 3, false);
        // Lvl was set as common but is unset as important, and Amplitude gets a plain unset either
        // way.
        _rig.Hub.UserProperties.UnsetProperty("Lvl", true);

        Assert.Contains("Amplitude: init desktop-key", _rig.Sdks.Calls);
        Assert.Contains("Amplitude: sessions False", _rig.Sdks.Calls);
        Assert.Equal(
            new[] { "event NoMap GameTime=7:Int32", "upload", "properties Lvl=3:Int32", "unset Lvl" },
            _rig.Sdks.Of("Amplitude").Skip(_rig.Sdks.Of("Amplitude").Count() - 4));
        // Three hub calls give four records, since an event is followed by an upload. Counting
        // over all SDKs also rules out stray calls elsewhere.
        Assert.True(_rig.Sdks.Calls.Count - start == 4);
    }
}
