// Test classes run side by side; the one that opens the native window joins the "Native window"
// collection, which runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
