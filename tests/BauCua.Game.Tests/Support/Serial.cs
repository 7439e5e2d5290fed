// The table keeps class-level state (the balance, the command table), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
