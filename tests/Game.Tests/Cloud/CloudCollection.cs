namespace Game.Tests.Cloud;

/// <summary>The tests that share one authentication emulator and one storage server; they run one after the other.</summary>
[CollectionDefinition(Name)]
public sealed class CloudCollection : ICollectionFixture<CloudServices>
{
    public const string Name = "Cloud";
}
