namespace Dravo.FirebaseAuth;

/// <summary>The signed-in account: its id, the sign-in methods linked to it, and its tokens (never logged).</summary>
public sealed class CloudUser
{
    internal CloudUser(string userId)
    {
        UserId = userId;
    }

    public string UserId { get; }

    /// <summary>The provider ids of the sign-in methods linked to the account ("facebook.com", "playgames.google.com").</summary>
    public IReadOnlyList<string> ProviderIds { get; internal set; } = Array.Empty<string>();

    internal string IdToken { get; set; } = string.Empty;

    internal string RefreshToken { get; set; } = string.Empty;

    /// <summary>When the id token runs out, in the engine's real seconds since start-up.</summary>
    internal double IdTokenExpiresAt { get; set; }

    public override string ToString() => "user " + UserId;
}
