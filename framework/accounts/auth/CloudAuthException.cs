namespace Dravo.FirebaseAuth;

/// <summary>The account service refused a request; the message is the service's reason ("FEDERATED_USER_ID_ALREADY_LINKED").</summary>
public sealed class CloudAuthException : Exception
{
    public CloudAuthException(int httpStatus, string reason)
        : base(reason + " (HTTP " + httpStatus + ")")
    {
        HttpStatus = httpStatus;
        Reason = reason;
    }

    public int HttpStatus { get; }

    public string Reason { get; }
}
