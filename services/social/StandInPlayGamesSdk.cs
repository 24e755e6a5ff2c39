using Dravo.Authentication.PlayGames;
using GameEngine;

namespace Services.Social;

/// <summary>
/// The Play Games platform's stand-in for the desktop: the device's signed-in player is an account chosen once
/// through the prompt and kept in the settings store; the game's logout leaves it signed in, as the platform does.
/// </summary>
public sealed class StandInPlayGamesSdk : IPlayGamesSdk
{
    public const string AccountKey = "StandInPlayGames.Account";
    private const string Prefix = "pg";

    private readonly AccountPrompt _prompt;

    public StandInPlayGamesSdk(AccountPrompt prompt)
    {
        _prompt = prompt;
    }

    private static string? Account => SettingsStore.GetString(AccountKey) is { } name && StandInAccount.IsValidName(name) ? name : null;

    public void SetDebugLogging(bool enabled)
    {
    }

    public void Activate()
    {
    }

    public void Authenticate(Action<bool, string> callback)
    {
        if (Account is { } known)
        {
            callback(true, "Authenticated as " + known);
            return;
        }

        _prompt("Play Games", StandInAccount.Offered, name =>
        {
            if (!StandInAccount.IsValidName(name))
            {
                callback(false, "Sign-in cancelled");
                return;
            }

            SettingsStore.SetString(AccountKey, name!);
            SettingsStore.Save();
            callback(true, "Authenticated as " + name);
        });
    }

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> callback) =>
        callback(Account is { } name ? StandInAccount.TokenFor(Prefix, name) : null);
}
