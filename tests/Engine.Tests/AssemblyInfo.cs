// The engine's runtime is process-wide: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
