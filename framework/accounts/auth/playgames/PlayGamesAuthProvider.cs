/*
 * Bridges the platform's later answer to the caller: RequestCredential stores the callback, and
 * OnGetAuthCode turns the code into a credential, or null when the code is missing.
 */
using Dravo.Authentication.PlayGames;
using Dravo.Tools.Log;

namespace Dravo.FirebaseAuth.PlayGames;

/// <summary>The Play Games credential, made from a server authentication code that the platform hands over later.</summary>
public sealed class PlayGamesAuthProvider : FirebaseAuthProvider<PlayGamesController>
{
    public PlayGamesAuthProvider(PlayGamesController controller)
        : base(controller)
    {
    }

    public override void RequestCredential(Action<AuthCredential?> callback)
    {
        CredentialsCallback = callback;
        Controller.Sdk.RequestServerSideAccess(false, OnGetAuthCode);
    }

    private void OnGetAuthCode(string? authCode)
    {
        // The slot is emptied before the callback runs, so a new request started from inside it
        // keeps its own callback.
        var callback = CredentialsCallback;
        CredentialsCallback = null;
        if (string.IsNullOrEmpty(authCode))
        {
            Log.Warning(this, "Play Games gave no server authentication code");
            callback?.Invoke(null);
            return;
        }

        callback?.Invoke(AuthCredential.PlayGames(authCode));
    }
}
