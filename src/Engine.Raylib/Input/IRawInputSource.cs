namespace Kurunoki.Engine.Raylib.Input;

/// <summary>Where the host's per-slice samples come from: the window in production, a script in the window tests.
/// Called on the window thread only, right after the window's events were polled.</summary>
public interface IRawInputSource
{
    RawInputSample Sample();
}
