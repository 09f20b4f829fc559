// Every test makes its own runtime, which becomes Runtime.Current; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
