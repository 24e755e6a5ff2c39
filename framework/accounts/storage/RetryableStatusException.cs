namespace Dravo.Firebase.Storage;

/// <summary>An answer that says "try again later" (408, 429, 5xx).</summary>
internal sealed class RetryableStatusException : Exception
{
    public RetryableStatusException(int status)
        : base("The storage service answered HTTP " + status)
    {
        Status = status;
    }

    public int Status { get; }
}
