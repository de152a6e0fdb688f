// Test classes run side by side: each host keeps its engine and the game's registries in its own context.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
