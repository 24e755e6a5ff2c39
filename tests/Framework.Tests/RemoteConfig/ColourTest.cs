using Dravo.SplitTests;

namespace Framework.Tests.RemoteConfig;

/// <summary>A split test "Colour" that records the parameter texts it was handed.</summary>
public sealed class ColourTest : SplitTestController
{
    public override string TestName => "Colour";

    public List<string?> Applied { get; } = new();

    protected override void ApplyParameters(string? parameters) => Applied.Add(parameters);
}
