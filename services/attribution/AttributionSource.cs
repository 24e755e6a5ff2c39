namespace Services.Attribution;

/// <summary>The install-attribution sources the desktop stands in for.</summary>
public enum AttributionSource
{
    AppsFlyer = 0,
    Adjust = 1,
    AppLink = 2,
    DeferredAppLink = 3,
    InstallReferrer = 4,
}
