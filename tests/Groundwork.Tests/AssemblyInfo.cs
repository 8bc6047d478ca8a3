// The game's scripts keep a few static fields for the whole run; tests that run games take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
