// The game keeps its managers and merge events in statics, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
