/*
 * Sorts the load and display failures that AdSdkError carries; ApplovinMaxAdProvider's handlers
 * react the same way whatever the code.
 */
namespace Dravo.Ad.ApplovinMax;

public enum AdSdkErrorCode
{
    Unspecified = 0,
    NoFill = 1,
    NetworkError = 2,
    NotInitialized = 3,
    NoAdLoaded = 4,
    DisplayFailed = 5,
}
