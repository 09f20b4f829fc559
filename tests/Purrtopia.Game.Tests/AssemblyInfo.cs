// Each game has its own state, but the static names the game offers (GameManager.Instance, SavedState.Store, ...)
// read the game of the runtime created last, so two games on two test threads would read each other's: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
