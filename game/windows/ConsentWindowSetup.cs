using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the consent window hands the player's answer to: true when accepted, false when declined.</summary>
public sealed class ConsentWindowSetup : WindowSetup
{
    public ConsentWindowSetup(Action<bool> answer)
    {
        Answer = answer ?? throw new ArgumentNullException(nameof(answer));
    }

    public Action<bool> Answer { get; }
}
