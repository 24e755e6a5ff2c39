namespace Dravo.Firebase.Storage;

/// <summary>A failed storage request. Its text form names the code in parentheses, which callers that get only the text can test with <see cref="IsObjectNotFound"/>.</summary>
public sealed class StorageException : Exception
{
    public StorageException(StorageErrorCode errorCode, int httpStatus, string message, Exception? inner = null)
        : base(message + " (" + errorCode + (httpStatus > 0 ? ", HTTP " + httpStatus : string.Empty) + ")", inner)
    {
        ErrorCode = errorCode;
        HttpStatus = httpStatus;
    }

    public StorageErrorCode ErrorCode { get; }

    /// <summary>The HTTP status of the last answer, 0 when none came.</summary>
    public int HttpStatus { get; }

    /// <summary>True when a failure text says the object does not exist, which is the only sign that there is no copy at all.</summary>
    public static bool IsObjectNotFound(string? errorText) =>
        errorText != null && errorText.Contains("(" + nameof(StorageErrorCode.ObjectNotFound), StringComparison.Ordinal);
}
