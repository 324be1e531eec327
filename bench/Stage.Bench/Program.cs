using Kurunoki.Stage.Bench;

// The stage scene in the real window: a plain timed loop (one window, one GL thread), not BenchmarkDotNet's model.
// Arguments: rounds (default 10).
return StageRun.Start(args);
