/*
 * Configures a looping particle system on a given object, starts it and returns it, so that the
 * caller can stop it later, as StageSetMaturi does at time-up.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Rendering.Particles;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>The festival's fireworks: a looping burst of gold sparks rising and falling back at a point.</summary>
public static class Fireworks
{
    public const string SparkSprite = "ui_star";

    public static ParticleSystem AddTo(GameObject origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        // Each call adds another system; StageSetMaturi calls this only when the origin has none.
        var system = origin.AddComponent<ParticleSystem>();
        system.Sprite = MainEngine.resources?.LoadAsset<Sprite>(SparkSprite);
        system.Loop = true;
        system.EmissionRate = 24f;
        system.StartLifetime = new FloatRange(0.8f, 1.4f);
        system.StartSpeed = new FloatRange(60f, 140f);
        system.StartSize = new FloatRange(6f, 14f);
        system.Direction = 90f;
        system.Spread = 360f;
        // Gravity pulls against the launch: a spark sent straight up at 60 stops rising after 1 s,
        // within the longest lifetime of 1.4 s.
        system.Gravity = new Vector2(0f, -60f);
        system.StartColor = new Color(1f, 0.85f, 0.4f, 1f);
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Play();
        return system;
    }
}
