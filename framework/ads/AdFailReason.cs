namespace Dravo.Ad;

/// <summary>Why a rewarded-ad show did not end with a reward.</summary>
public enum AdFailReason
{
    Unknown = 0,
    NotAllowed = 1,
    NoProvider = 2,
    NotReady = 3,
    FailedToDisplay = 4,
    Dismissed = 5,
}
