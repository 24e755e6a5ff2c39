namespace Framework.Tests.Ads;

/// <summary>The fake provider's settings: the timeline that the provider and the controller hooks write to.</summary>
public sealed class FakeConfig
{
    public List<string> Timeline { get; } = new();
}
