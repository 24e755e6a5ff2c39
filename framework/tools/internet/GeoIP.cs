using System.Collections;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.Tools.Internet;

/// <summary>
/// Country lookup by IP geolocation (<see cref="InternetConfig.geoIpUrl"/>, HTTPS only). <see cref="Init"/> loads
/// the stored codes (or the device's country) and starts one lookup of up to 3 attempts, 3 s of game time apart.
/// <see cref="OnCountryCodeGotEvent"/> is raised once when the lookup ends, whether it succeeded or not, and then
/// forgets its handlers. Only two-letter country codes are taken from the reply. Plain HTTP is refused except to the
/// loopback host (a local test server). With no address set there is no lookup: the stored codes are the result.
/// </summary>
public static class GeoIP
{
    public const string CountryCodeKey = "GeoCountryCode";
    public const string RegionCodeKey = "GeoRegionCode";
    private const string CountryReplyKey = "geoplugin_countryCode";
    private const string RegionReplyKey = "geoplugin_regionCode";
    private const int MaxAttempts = 3;
    private const float RetryDelay = 3f;
    private const int MaxRegionLength = 16;

    public static event CountryCodeGotDelegate? OnCountryCodeGotEvent
    {
        add => Run().GeoCountryCodeGot += value;
        remove => Run().GeoCountryCodeGot -= value;
    }

    public static string? CountryCode
    {
        get => Run().GeoCountryCode;
        private set => Run().GeoCountryCode = value;
    }

    public static string RegionCode
    {
        get => Run().GeoRegionCode;
        private set => Run().GeoRegionCode = value;
    }

    public static bool IsCompleted => Run().GeoCompleted;

    public static void Init()
    {
        if (Run().GeoInitialized)
        {
            return;
        }

        Run().GeoInitialized = true;
        CountryCode = SettingsStore.HasKey(CountryCodeKey) ? SettingsStore.GetString(CountryCodeKey) : AppEnvironment.DeviceCountry;
        RegionCode = SettingsStore.GetString(RegionCodeKey, string.Empty);
        BeginLookup();
    }

    private static void BeginLookup()
    {
        if (RoutineHost.Run(Lookup()) is null)
        {
            Finish();
        }
    }

    private static IEnumerator Lookup()
    {
        Run().GeoAttempts++;
        var config = InternetConfig.Current;
        if (string.IsNullOrEmpty(config.geoIpUrl))
        {
            Dravo.Tools.Log.Log.Info(typeof(GeoIP), "No lookup address is set; CountryCode: " + CountryCode + ", RegionCode: " + RegionCode);
            Finish();
            yield break;
        }

        if (!IsSecureAddress(config.geoIpUrl))
        {
            Dravo.Tools.Log.Log.Error(typeof(GeoIP), "The country lookup needs an HTTPS address: " + config.geoIpUrl);
            Finish();
            yield break;
        }

        var request = WebRequest.Get(config.geoIpUrl, config.geoIpTimeout);
        yield return RequestWait.Until(request, config.geoIpTimeout);
        var failed = RequestWait.Failed(request, out _);
        var text = failed ? string.Empty : request.Text;
        request.Dispose();
        if (failed)
        {
            if (Run().GeoAttempts >= MaxAttempts)
            {
                Finish();
            }
            else if (RoutineHost.WaitForSeconds(RetryDelay, BeginLookup) is null)
            {
                Finish();
            }

            yield break;
        }

        try
        {
            ReadReply(text);
            Dravo.Tools.Log.Log.Info(typeof(GeoIP), "CountryCode: " + CountryCode + ", RegionCode: " + RegionCode);
        }
        catch (JsonException exception)
        {
            // An unreadable reply is not retried, but waiting callers still get the codes known so far.
            Dravo.Tools.Log.Log.Error(typeof(GeoIP), exception.Message);
        }

        Finish();
    }

    private static void ReadReply(string text)
    {
        var reply = JObject.Parse(text);
        if (reply.TryGetValue(CountryReplyKey, out var country) && IsCountryCode(country))
        {
            CountryCode = (string)country!;
            SettingsStore.SetString(CountryCodeKey, CountryCode!);
        }

        if (reply.TryGetValue(RegionReplyKey, out var region) && IsRegionCode(region))
        {
            RegionCode = (string)region!;
            SettingsStore.SetString(RegionCodeKey, RegionCode);
        }
    }

    private static bool IsCountryCode(JToken token) =>
        token.Type == JTokenType.String && ((string?)token) is { Length: 2 } code && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]);

    private static bool IsRegionCode(JToken token) =>
        token.Type == JTokenType.String && ((string?)token) is { Length: <= MaxRegionLength } code && code.All(char.IsAsciiLetterOrDigit);

    private static bool IsSecureAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static void Finish()
    {
        var run = Run();
        run.GeoCompleted = true;
        var handlers = run.GeoCountryCodeGot;
        run.GeoCountryCodeGot = null;
        handlers?.Invoke(CountryCode, RegionCode);
    }

    private static FrameworkRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(GeoIP), member);
}
