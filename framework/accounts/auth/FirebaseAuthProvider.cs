using Dravo.Authentication;

namespace Dravo.FirebaseAuth;

/// <summary>A platform's source of credentials for the cloud account.</summary>
public abstract class FirebaseAuthProvider
{
    /// <summary>Whether the platform holds what a credential is made of.</summary>
    public virtual bool HasCreds => true;

    public abstract AuthenticationPlatform Platform { get; }

    /// <summary>Hands over the platform's credential, or null when the platform gave none.</summary>
    public abstract void RequestCredential(Action<AuthCredential?> callback);
}
