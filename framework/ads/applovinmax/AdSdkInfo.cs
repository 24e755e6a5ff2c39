namespace Dravo.Ad.ApplovinMax;

/// <summary>The SDK's record of one ad.</summary>
public sealed record AdSdkInfo(string AdUnitId, string NetworkName, string Placement);
