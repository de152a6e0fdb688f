// Hosts set the engine's current context process-wide, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
