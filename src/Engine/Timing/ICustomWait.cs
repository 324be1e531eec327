namespace Kurunoki.Engine.Timing;

/// <summary>Anything a routine can yield that decides itself when the routine goes on (scene loads, tweens).</summary>
public interface ICustomWait
{
    bool KeepWaiting { get; }
}
