// The engine and the game's singletons are process-wide, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
