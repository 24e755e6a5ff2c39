using Dravo.Authentication.Facebook;
using GameEngine;

namespace Services.Social;

/// <summary>
/// The Facebook SDK's stand-in for the desktop: logging in asks for an account through the prompt and remembers it
/// in the settings store, so that the next start finds the user still logged in, as the SDK would.
/// </summary>
public sealed class StandInFacebookSdk : IFacebookSdk
{
    public const string AccountKey = "StandInFacebook.Account";
    private const string Prefix = "fb";

    private readonly AccountPrompt _prompt;

    public StandInFacebookSdk(AccountPrompt prompt)
    {
        _prompt = prompt;
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => Account != null;

    public string? CurrentAccessToken => Account is { } name ? StandInAccount.TokenFor(Prefix, name) : null;

    private static string? Account
    {
        get => SettingsStore.GetString(AccountKey) is { } name && StandInAccount.IsValidName(name) ? name : null;
        set
        {
            if (value == null)
            {
                SettingsStore.DeleteKey(AccountKey);
            }
            else
            {
                SettingsStore.SetString(AccountKey, value);
            }

            SettingsStore.Save();
        }
    }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        _prompt("Facebook", StandInAccount.Offered, name =>
        {
            if (!StandInAccount.IsValidName(name))
            {
                callback(new FacebookLoginResult(null, true, "{\"cancelled\":true}"));
                return;
            }

            Account = name;
            callback(new FacebookLoginResult(null, false, "{\"access_token\":\"" + CurrentAccessToken!.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"}"));
        });

    public void LogOut() => Account = null;
}
