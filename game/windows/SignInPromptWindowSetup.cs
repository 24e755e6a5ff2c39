using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>A stand-in platform's sign-in question: the platform, the accounts to pick from, and where the answer goes (null: cancelled).</summary>
public sealed class SignInPromptWindowSetup : WindowSetup
{
    public SignInPromptWindowSetup(string platformTitle, IReadOnlyList<string> accounts, Action<string?> answer)
    {
        PlatformTitle = platformTitle;
        Accounts = accounts;
        Answer = answer ?? throw new ArgumentNullException(nameof(answer));
    }

    public string PlatformTitle { get; }

    public IReadOnlyList<string> Accounts { get; }

    public Action<string?> Answer { get; }
}
