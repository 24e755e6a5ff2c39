using Dravo.Tools.Singleton;

namespace Dravo.Tools.Internet;

/// <summary>Addresses and time-outs of the connectivity probe and the country lookup ("Settings/InternetConfig.json").</summary>
public sealed class InternetConfig : ConfigSingleton<InternetConfig>
{
    /// <summary>Any reliably reachable HTTPS page; only a clean completion matters, not the body.</summary>
    public string pingUrl = "https://www.google.com/";

    public float pingTimeout = 5f;

    /// <summary>IP-geolocation service answering a JSON object with "geoplugin_countryCode" and "geoplugin_regionCode". HTTPS only.</summary>
    public string geoIpUrl = "https://www.geoplugin.net/json.gp";

    public float geoIpTimeout = 10f;

    /// <summary>The packaged settings, or the built-in defaults when the asset is missing (the miss is logged).</summary>
    public static InternetConfig Current => Instance ?? new InternetConfig();
}
