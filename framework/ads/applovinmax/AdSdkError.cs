namespace Dravo.Ad.ApplovinMax;

/// <summary>Why a load or a display failed.</summary>
public sealed record AdSdkError(AdSdkErrorCode Code, string Message);
