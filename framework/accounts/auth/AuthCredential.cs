namespace Dravo.FirebaseAuth;

/// <summary>
/// A platform's proof of sign-in for the account service. Its secret never appears in its text form, so a
/// credential can be logged by mistake without leaking.
/// </summary>
public sealed class AuthCredential
{
    public const string FacebookProviderId = "facebook.com";
    public const string PlayGamesProviderId = "playgames.google.com";

    public AuthCredential(string providerId, AuthCredentialKind kind, string secret)
    {
        Provider = providerId;
        Kind = kind;
        Secret = secret;
    }

    public string Provider { get; }

    public AuthCredentialKind Kind { get; }

    internal string Secret { get; }

    public static AuthCredential Facebook(string accessToken) => new(FacebookProviderId, AuthCredentialKind.AccessToken, accessToken);

    public static AuthCredential PlayGames(string serverAuthCode) => new(PlayGamesProviderId, AuthCredentialKind.ServerAuthCode, serverAuthCode);

    public override string ToString() => Provider + " credential";
}
