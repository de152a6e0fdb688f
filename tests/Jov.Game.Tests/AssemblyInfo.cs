// The engine host and the game's two registries are process-wide; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
