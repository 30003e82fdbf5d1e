// The harness boots the game, whose class-wide instances are shared, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
