using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Covers the screen while the scene loader changes scenes; the loader opens and closes it.</summary>
public sealed class SplashWindow : Window<WindowSetup.Empty>
{
    public override void Setup(WindowSetup.Empty setup)
    {
    }
}
