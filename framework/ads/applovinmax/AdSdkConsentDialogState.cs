namespace Dravo.Ad.ApplovinMax;

/// <summary>Whether consent rules apply to this user, as the SDK decided.</summary>
public enum AdSdkConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
