using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the replaceable decoration's window shows: its picture, its name, its stock and the most copies one can have.</summary>
public sealed class ReplaceableDecorationInfoWindowSetup : WindowSetup
{
    public string Icon { get; init; } = "";

    public string Name { get; init; } = "";

    public int Amount { get; init; }

    public int MaxValue { get; init; }
}
