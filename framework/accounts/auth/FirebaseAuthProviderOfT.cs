using Dravo.Authentication;

namespace Dravo.FirebaseAuth;

/// <summary>A credential source over one platform controller.</summary>
public abstract class FirebaseAuthProvider<T> : FirebaseAuthProvider
    where T : AuthenticationController
{
    protected FirebaseAuthProvider(T controller)
    {
        Controller = controller;
    }

    public T Controller { get; }

    public override AuthenticationPlatform Platform => Controller.Platform;

    /// <summary>The callback of the request under way.</summary>
    protected Action<AuthCredential?>? CredentialsCallback { get; set; }
}
