namespace Game.Tests.Cloud;

/// <summary>
/// The tests that share one authentication emulator and one storage server; they run one after the other, and by
/// themselves, after the parallel tests: their services and game hosts would otherwise load the machine under the
/// timed window tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CloudCollection : ICollectionFixture<CloudServices>
{
    public const string Name = "Cloud";
}
