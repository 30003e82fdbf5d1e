// Game tests share the game's class-wide instances, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
