namespace Dravo.FirebaseAuth;

/// <summary>What a platform's credential carries.</summary>
public enum AuthCredentialKind
{
    AccessToken = 0,
    IdToken = 1,
    ServerAuthCode = 2,
}
