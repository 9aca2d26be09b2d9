// The game lives in statics, so games in one process run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
