// Game tests share the current world, the engine log and the game's singletons, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
