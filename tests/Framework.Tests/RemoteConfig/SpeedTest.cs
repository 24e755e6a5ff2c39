using Dravo.SplitTests;

namespace Framework.Tests.RemoteConfig;

/// <summary>A split test "Speed" whose variants are the values of <see cref="RemoteConfig.Speed"/>.</summary>
public sealed class SpeedTest : SplitTestController<Speed>
{
    public override string TestName => "Speed";

    protected override void ApplyParameters(string? parameters)
    {
    }
}
