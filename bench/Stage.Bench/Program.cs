using Kurunoki.Stage.Bench;

// The stage scene in the real window: a plain timed loop (one window, one GL thread), not BenchmarkDotNet's model.
// Arguments: rounds (default 10), stages from the first (default 4; beyond 4 the start boards are not waited for),
// frames of play per stage in the first round (given, every stage waits for its board and plays that long).
return StageRun.Start(args);
