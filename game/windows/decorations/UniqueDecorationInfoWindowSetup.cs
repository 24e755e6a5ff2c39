using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the unique decoration's window shows: its texts, its level and, below its top level, the pictures of this level and the next.</summary>
public sealed class UniqueDecorationInfoWindowSetup : WindowSetup
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public int Level { get; init; }

    public bool IsMaxLevel { get; init; }

    /// <summary>Sprite names ("{name}_Lvl{level}"); empty at the top level.</summary>
    public string CurrentIcon { get; init; } = "";

    public string NextIcon { get; init; } = "";
}
