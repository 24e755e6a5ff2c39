using Dravo.Ad;

namespace Framework.Tests.Ads;

/// <summary>A typed controller that allows every placement but <see cref="TestPlacement.None"/>.</summary>
public sealed class TestEnumAdController : AdControllerWithEnum<TestPlacement>
{
    public FakeConfig Config { get; } = new();

    public FakeProvider Provider => (FakeProvider)AdProvider!;

    public override bool IsRewardedAdAllowed(TestPlacement placementId) => placementId != TestPlacement.None;

    public void Create() => CreateProvider<FakeProvider, FakeConfig>(Config);
}
