// Every test starts its own engine (one per host, bound to the thread that runs it), so test classes run in parallel.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
