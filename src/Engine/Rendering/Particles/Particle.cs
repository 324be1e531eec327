using System.Numerics;

namespace Kurunoki.Engine.Rendering.Particles;

/// <summary>One live particle (positions in world units, or in the emitter's space when simulated locally).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
