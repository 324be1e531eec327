namespace Kurunoki.Engine.Rendering.Particles;

public enum ParticleStopAction
{
    None,

    /// <summary>Destroy the object once the system has stopped and its last particle has died.</summary>
    Destroy,

    /// <summary>Deactivate the object at that moment.</summary>
    Disable,
}
