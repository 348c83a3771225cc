// The game's components reach one another through static registries, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
