// Each test runs the game as child processes; one at a time keeps their timing close to what a player's machine sees.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
