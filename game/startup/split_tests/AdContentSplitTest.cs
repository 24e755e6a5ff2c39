using Dravo.SplitTests;

namespace Game.Scripts.Startup;

/// <summary>The "AdContent" split test of players who get ads; its variant is passed on to analytics, its parameters are not used.</summary>
public sealed class AdContentSplitTest : SplitTestController<AdContentVariant>
{
    public const string Name = "AdContent";

    public override string TestName => Name;

    protected override void ApplyParameters(string? parameters)
    {
    }
}
