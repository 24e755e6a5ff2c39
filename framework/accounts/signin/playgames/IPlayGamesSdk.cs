namespace Dravo.Authentication.PlayGames;

/// <summary>What the Play Games controller and its credential source use of the platform. Callbacks arrive on the main thread.</summary>
public interface IPlayGamesSdk
{
    void SetDebugLogging(bool enabled);

    /// <summary>Makes the platform the device's social platform.</summary>
    void Activate();

    /// <summary>Authenticates the local user; the answer is a success flag and a message.</summary>
    void Authenticate(Action<bool, string> callback);

    /// <summary>Asks for a server authentication code (a secret) for the signed-in user; null when there is none.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> callback);
}
