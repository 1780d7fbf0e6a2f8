// The game keeps process-wide state (the bus, the run flags, the store, the spawner), and every test resets
// it through GameStatics; tests running side by side would see each other's listeners and flags.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
