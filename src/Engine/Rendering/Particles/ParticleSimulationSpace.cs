namespace Kurunoki.Engine.Rendering.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were emitted: an emitter that moves leaves a trail.</summary>
    World,

    /// <summary>Particles move with the emitter.</summary>
    Local,
}
