using Dravo.Authentication.Facebook;

namespace Dravo.FirebaseAuth.Facebook;

/// <summary>The Facebook credential, made at once from the access token of the controller's last login.</summary>
public sealed class FacebookAuthProvider : FirebaseAuthProvider<FacebookController>
{
    public FacebookAuthProvider(FacebookController controller)
        : base(controller)
    {
    }

    public override bool HasCreds => !string.IsNullOrEmpty(Controller.AccessTokenString);

    public override void RequestCredential(Action<AuthCredential?> callback) => callback(AuthCredential.Facebook(Controller.AccessTokenString ?? string.Empty));
}
