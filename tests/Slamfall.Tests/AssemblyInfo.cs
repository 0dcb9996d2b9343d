// Game tests share the current world, the engine log and the game's singletons, so they run one at a time within
// a process; the project runs as several processes side by side, each with its share of the tests.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("Engine.Testing.ShardedTestFramework", "Slamfall.Tests")]
