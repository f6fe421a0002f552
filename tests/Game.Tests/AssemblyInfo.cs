// The game's managers are process-wide singletons over the current world; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
