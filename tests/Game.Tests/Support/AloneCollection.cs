namespace Game.Tests.Support;

/// <summary>
/// Tests that measure what one frame allocates on its thread: other tests running beside them in the process
/// shift when the runtime's and the machine's work lands, so they run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
