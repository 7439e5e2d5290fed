// The table keeps class-level state (the balance, the command table), so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
