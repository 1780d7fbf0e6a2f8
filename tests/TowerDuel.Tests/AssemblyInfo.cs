// The game keeps process-wide state that every scene load resets, and the launch tests swap the console's
// writers; tests running side by side would see each other's scenes and each other's output.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
