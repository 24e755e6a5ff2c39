/*
 * Checks the country lookup against a local server, from the request through validation and
 * storage to the one event that reports the result. Settings naming the address must be written
 * before GeoIP.Init, and the tests then step the host so that replies, retries and timeouts can
 * proceed. Failures still raise the event, with whatever codes are stored.
 */
using Dravo.Tools.Internet;
using Framework.Tests.Support;
using GameEngine;

namespace Framework.Tests.Tools;

public sealed class GeoIPTests : IDisposable
{
    /// <summary>
    /// The host comes first in field order, because the resources and the log capture attach to the
    /// run it starts.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TempResources _resources = new();
    private readonly LogCapture _log = new();
    private readonly List<(string? Country, string Region, float GameTime)> _got = new();

    public GeoIPTests()
    {
        // Game time is noted with the codes so that a test can tell how long the retries took.
        GeoIP.OnCountryCodeGotEvent += (country, region) => _got.Add((country, region, EngineTime.Time));
    }

    public void Dispose()
    {
        _log.Dispose();
        _resources.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The responder returns a status and body, or null to leave a request unanswered. The address
    /// is written to the settings here, so call this before Init.
    /// </summary>
    private LocalServer Serve(Func<int, (int Status, string Body)?> responder)
    {
        var server = new LocalServer(responder);
        _resources.WriteSettings("InternetConfig", "{\"geoIpUrl\": \"" + server.Url + "\"}");
        return server;
    }

    [Fact]
    public void A_reply_sets_and_stores_both_codes_and_raises_once()
    {
        using var server = Serve(_ => (200, "{\"geoplugin_countryCode\":\"DE\",\"geoplugin_regionCode\":\"BE\"}"));

        GeoIP.Init();
        // The second call must start nothing: one request and one event are expected.
        GeoIP.Init();
        _host.StepUntil(() => _got.Count > 0);
        // Extra frames give a duplicate event the chance to show up before Single is checked.
        _host.StepFrames(3);

        Assert.Equal(("DE", "BE"), (_got.Single().Country, _got.Single().Region));
        Assert.Equal(("DE", "BE"), (SettingsStore.GetString(GeoIP.CountryCodeKey), SettingsStore.GetString(GeoIP.RegionCodeKey)));
        Assert.Contains("[GeoIP] CountryCode: DE, RegionCode: BE", _log.Infos);
        Assert.Equal(1, server.Requests);
        Assert.True(GeoIP.IsCompleted);
    }

    /// <summary>
    /// Country and region are judged separately, and a missing, null or malformed code leaves the
    /// stored one. FRA is too long for a country, so PL stays while the region IDF is taken; 1A
    /// fails for its digit.
    /// </summary>
    [Theory]
    [InlineData("{\"geoplugin_countryCode\":\"FR\"}", "FR", "ST")]
    [InlineData("{\"geoplugin_countryCode\":\"FRA\",\"geoplugin_regionCode\":\"IDF\"}", "PL", "IDF")]
    [InlineData("{\"geoplugin_countryCode\":null,\"geoplugin_regionCode\":\"<script>\"}", "PL", "ST")]
    [InlineData("{\"geoplugin_countryCode\":\"1A\"}", "PL", "ST")]
    public void Only_valid_codes_replace_the_stored_ones(string reply, string country, string region)
    {
        SettingsStore.SetString(GeoIP.CountryCodeKey, "PL");
        SettingsStore.SetString(GeoIP.RegionCodeKey, "ST");
        using var server = Serve(_ => (200, reply));

        GeoIP.Init();
        _host.StepUntil(() => _got.Count > 0);

        Assert.Equal((country, region), (_got.Single().Country, _got.Single().Region));
        Assert.Equal(country, SettingsStore.GetString(GeoIP.CountryCodeKey));
    }

    [Fact]
    public void Three_failed_attempts_raise_once_with_the_stored_codes_six_seconds_of_game_time_later()
    {
        SettingsStore.SetString(GeoIP.CountryCodeKey, "PL");
        // Status 503 counts as a failed attempt and is tried again, unlike a 200 reply with an
        // unreadable body.
        using var server = Serve(_ => (503, string.Empty));

        GeoIP.Init();
        _host.StepUntil(() => _got.Count > 0, delta: 0.25f);
        // Ten more seconds would reveal a fourth request or a second event.
        _host.StepSeconds(10, 0.25f);

        Assert.Equal(3, server.Requests);
        var got = Assert.Single(_got);
        // No region was ever stored, so it is reported as an empty string, not null.
        Assert.Equal(("PL", string.Empty), (got.Country, got.Region));
        Assert.True(got.GameTime >= 6f, $"raised at {got.GameTime}");
    }

    [Fact]
    public void Unreadable_reply_logs_the_error_and_still_raises_without_retrying()
    {
        using var server = Serve(_ => (200, "not json"));

        GeoIP.Init();
        _host.StepUntil(() => _got.Count > 0, delta: 0.25f);
        _host.StepSeconds(10, 0.25f);

        Assert.Single(_got);
        Assert.Equal(1, server.Requests);
        Assert.Single(_log.Errors, e => e.StartsWith("[GeoIP] ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_address_the_stored_codes_are_the_result_at_once()
    {
        SettingsStore.SetString(GeoIP.CountryCodeKey, "PL");
        _resources.WriteSettings("InternetConfig", "{\"geoIpUrl\": \"\"}");

        GeoIP.Init();

        // No frame has been stepped, so the event was raised inside Init itself.
        Assert.Equal(("PL", string.Empty), (Assert.Single(_got).Country, _got[0].Region));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Plain_http_to_a_remote_host_is_refused()
    {
        _resources.WriteSettings("InternetConfig", "{\"geoIpUrl\": \"http://geo.example.invalid/json\"}");

        GeoIP.Init();

        // The refusal also raises the event during Init, so callers waiting for a result are not
        // left hanging.
        Assert.Single(_got);
        Assert.Equal("[GeoIP] The country lookup needs an HTTPS address: http://geo.example.invalid/json", Assert.Single(_log.Errors));
    }

    [Fact]
    public void A_lookup_that_never_answers_times_out_by_the_engine_clock()
    {
        using var server = Serve(_ => null);
        // Replaces the settings Serve wrote, keeping its address and adding a timeout of 2
        // seconds.
        _resources.WriteSettings("InternetConfig", "{\"geoIpUrl\": \"" + server.Url + "\", \"geoIpTimeout\": 2}");

        GeoIP.Init();
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            Assert.Empty(_got);
            // Waits for this attempt's request to arrive, which also steps through any pause
            // before a retry.
            _host.StepUntil(() => server.Requests == attempt, delta: 0.25f);
            // 1.9 s is just under the timeout and the further 0.2 s takes it to 2.1 s, past the
            // limit. The event must stay unraised until the third attempt has timed out.
            _host.StepSeconds(1.9);
            Assert.Empty(_got);
            _host.StepSeconds(0.2);
        }

        Assert.Single(_got);
    }
}
