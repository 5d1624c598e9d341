// The engine and the system above it keep process-wide state (the current runtime, static registries),
// so the tests of one assembly run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
