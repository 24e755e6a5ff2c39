namespace Dravo.Ad.ApplovinMax;

/// <summary>What the SDK reports once initialised.</summary>
public sealed record AdSdkConfiguration(string CountryCode, AdSdkConsentDialogState ConsentDialogState);
