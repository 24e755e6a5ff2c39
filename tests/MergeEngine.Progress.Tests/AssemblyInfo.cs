// The engine and the toolkit keep process-wide state (one frame loop, one bus), so tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
