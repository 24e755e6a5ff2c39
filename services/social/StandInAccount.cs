using Newtonsoft.Json.Linq;

namespace Services.Social;

/// <summary>
/// The accounts of the stand-in social platforms. A platform account is a name; its sign-in proof is an unsigned
/// token with the name as subject, the kind of credential the authentication emulator accepts from a platform.
/// </summary>
public static class StandInAccount
{
    public const int MaxNameLength = 32;

    /// <summary>The accounts the prompt offers.</summary>
    public static readonly IReadOnlyList<string> Offered = new[] { "player-1", "player-2", "player-3" };

    /// <summary>Whether a name can be an account: 1 to 32 letters, digits, '.', '_' or '-'.</summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>The token of an account on one platform ("fb", "pg"): distinct per platform, so each platform's account is its own.</summary>
    public static string TokenFor(string platformPrefix, string name) =>
        new JObject { ["sub"] = platformPrefix + ":" + name, ["name"] = name }.ToString(Newtonsoft.Json.Formatting.None);
}
