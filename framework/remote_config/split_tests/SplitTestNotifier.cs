namespace Dravo.SplitTests;

/// <summary>The run's one state-change notification shared by every split test (behind <see cref="SplitTestController.StateChangedEvent"/>).</summary>
internal sealed class SplitTestNotifier
{
    public event VariantAppliedDelegate? StateChanged;

    public void Raise(string testName, bool isActive, string? variant) => StateChanged?.Invoke(testName, isActive, variant);
}
