/*
 * A window with no content or behaviour, distinguished by its type alone.
 */
using Dravo.Windows;

namespace Game.Tests.Windows;

public sealed class LowerWindow : Window<WindowSetup.Empty>
{
    public override void Setup(WindowSetup.Empty setup)
    {
    }
}
