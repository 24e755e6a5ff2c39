namespace Dravo.Analytics.Adjust;

/// <summary>The install attribution the SDK reports; any field may be absent.</summary>
public sealed record AdjustSdkAttribution(
    string? Adid,
    string? Network,
    string? Adgroup,
    string? Campaign,
    string? Creative,
    string? TrackerName,
    string? FbInstallReferrer);
