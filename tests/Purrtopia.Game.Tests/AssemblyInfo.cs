// Game tests share the game's static values, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
