using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>The not-enough-ad-tokens window's action (where to get more) and the time to the next refill of the tokens.</summary>
public sealed class AdTokensNotEnoughWindowSetup : WindowSetup
{
    public AdTokensNotEnoughWindowSetup(Action action, TimeLeftGetter timeLeft)
    {
        Action = action;
        TimeLeft = timeLeft;
    }

    public Action Action { get; }

    public TimeLeftGetter TimeLeft { get; }
}
