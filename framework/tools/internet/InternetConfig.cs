using Dravo.Tools.Singleton;

namespace Dravo.Tools.Internet;

/// <summary>
/// Addresses and time-outs of the connectivity probe and the country lookup ("Settings/InternetConfig.json"). An
/// empty address switches its service off: the shipped settings leave both empty, so the game asks nobody anything.
/// </summary>
public sealed class InternetConfig : ConfigSingleton<InternetConfig>
{
    /// <summary>Any reliably reachable HTTPS page; only a clean completion matters, not the body. Empty: no probe, never connected.</summary>
    public string pingUrl = string.Empty;

    public float pingTimeout = 5f;

    /// <summary>IP-geolocation service answering a JSON object with "geoplugin_countryCode" and "geoplugin_regionCode". HTTPS only. Empty: no lookup, the stored codes stay.</summary>
    public string geoIpUrl = string.Empty;

    public float geoIpTimeout = 10f;

    /// <summary>The packaged settings, or the built-in defaults when the asset is missing (the miss is logged).</summary>
    public static InternetConfig Current => Instance ?? new InternetConfig();
}
