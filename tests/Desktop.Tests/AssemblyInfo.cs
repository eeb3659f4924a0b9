// Each test starts the game in its own process; running them one at a time keeps the machine calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
