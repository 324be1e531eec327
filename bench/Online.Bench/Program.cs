using Kurunoki.Online.Bench;

// The game's frames in the window while its outside servers answer, hang, answer garbage or are stopped. Each run
// is a process of its own from a fresh save, so its start-up is measured as a player's first start.
return ServerFaultBench.Run(args);
