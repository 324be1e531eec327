namespace Kurunoki.Game.Tests.Stage;

/// <summary>Undoes a test's change to a static setting when disposed.</summary>
internal sealed class Restore(Action undo) : IDisposable
{
    public void Dispose() => undo();
}
