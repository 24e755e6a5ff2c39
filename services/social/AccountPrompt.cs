namespace Services.Social;

/// <summary>
/// Asks the player which account to sign in with: the platform's title and the accounts to pick from; the answer is
/// the chosen account name, or null when the player cancelled.
/// </summary>
public delegate void AccountPrompt(string platformTitle, IReadOnlyList<string> accounts, Action<string?> answer);
