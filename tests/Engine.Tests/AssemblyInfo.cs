// Engine tests share the current world and the engine log, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
