using System.Diagnostics.CodeAnalysis;

namespace Kurunoki.Engine.Objects;

public static class EngineObjectExtensions
{
    /// <summary>The game's "does it exist" test: false for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
