// One native window and one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
