using Kurunoki.Host.Bench;

// A window benchmark does not fit BenchmarkDotNet's process model (one window, one GL thread), so this is a plain
// timed loop: the same sprites through the desktop host and through a bare Raylib loop, rounds interleaved.
return SpriteBench.Run(args);
