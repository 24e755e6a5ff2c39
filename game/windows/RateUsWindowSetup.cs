using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the rate-us window needs: its picture, what a rating is handed to, and what follows its end.</summary>
public sealed class RateUsWindowSetup : WindowSetup
{
    public RateUsWindowSetup(string iconName, Action<int> rate, Action shown)
    {
        IconName = iconName;
        Rate = rate ?? throw new ArgumentNullException(nameof(rate));
        Shown = shown ?? throw new ArgumentNullException(nameof(shown));
    }

    public string IconName { get; }

    /// <summary>Takes the stars the player chose.</summary>
    public Action<int> Rate { get; }

    /// <summary>Runs once the window is gone.</summary>
    public Action Shown { get; }
}
