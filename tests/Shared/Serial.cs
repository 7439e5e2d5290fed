// The game keeps class-level state (the table's balance and command table), so the tests of a project that
// plays it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
