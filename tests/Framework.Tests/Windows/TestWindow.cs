using Dravo.Windows;

namespace Framework.Tests.Windows;

/// <summary>Records the records it was set up with; a subclass per window class the tests need.</summary>
public abstract class TestWindow : Window<TestSetup>
{
    public List<string> Setups { get; } = new();

    public override void Setup(TestSetup setup) => Setups.Add("setup:" + setup.Text);

    public override void ReSetup(TestSetup setup) => Setups.Add("resetup:" + setup.Text);
}
