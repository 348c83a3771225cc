// The level harness plays any front now; tests written for the Frozen one keep its old name.
global using FrozenPlay = FourFronts.Game.Tests.Scenario.FrontPlay;

// The game's components reach one another through static registries, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
