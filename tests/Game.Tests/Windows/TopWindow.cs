/*
 * A second empty window, whose separate type distinguishes it from LowerWindow.
 */
using Dravo.Windows;

namespace Game.Tests.Windows;

public sealed class TopWindow : Window<WindowSetup.Empty>
{
    public override void Setup(WindowSetup.Empty setup)
    {
    }
}
