using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the level window: whether it offers its button to the cheats window.</summary>
public sealed class LevelWindowSetup : WindowSetup
{
    public LevelWindowSetup(bool isCheatsButtonShown)
    {
        IsCheatsButtonShown = isCheatsButtonShown;
    }

    public bool IsCheatsButtonShown { get; }
}
