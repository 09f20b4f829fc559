// These tests start the built game as a process, some under a virtual display; one at a time keeps them within their timeouts on a busy machine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
