/*
 * Reasons why a storage request failed; StorageException writes the member's name into its text,
 * where IsObjectNotFound looks for it.
 */
namespace Dravo.Firebase.Storage;

public enum StorageErrorCode
{
    Unknown = 0,
    ObjectNotFound = 1,
    Unauthorized = 2,
    DownloadSizeExceeded = 3,
    RetryLimitExceeded = 4,
    Cancelled = 5,
}
