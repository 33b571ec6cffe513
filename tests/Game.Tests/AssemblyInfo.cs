// The engine runtime and the game's statics are process-wide: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
