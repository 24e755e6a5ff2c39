/*
 * Keeps the setup it was last given, so a test can inspect it.
 */
using Dravo.Windows;

namespace Framework.Tests.Windows;

public sealed class EmptySetupWindow : Window<WindowSetup.Empty>
{
    public WindowSetup? Received { get; private set; }

    public override void Setup(WindowSetup.Empty setup) => Received = setup;
}
