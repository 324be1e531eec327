/*
 * Steps the particles through time, creates new ones and turns live ones into quads. Live
 * particles fill the first ParticleCount slots of the shared array, in no fixed order. Simulate
 * moves and removes existing particles before it emits, then checks whether the system has ended.
 * AddQuads only reads that state.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Ages and moves the particles by one step, removes the dead, emits the rate's share of the step,
    /// and ends the system (its stop action) once it has stopped and is empty.</summary>
    internal void Simulate(float dt)
    {
        if (dt > 0f)
        {
            var gravity = Gravity * dt;
            // Runs backwards because a removal copies the last live particle into the freed slot.
            // That particle was already stepped in this pass, so none is skipped or aged twice.
            for (var i = ParticleCount - 1; i >= 0; i--)
            {
                ref var p = ref particles[i];
                p.Age += dt;
                if (p.Age >= p.Lifetime)
                {
                    particles[i] = particles[--ParticleCount];
                    continue;
                }
                p.Velocity += gravity;
                p.Position += p.Velocity * dt;
            }
        }
        if (playing)
        {
            playTime += dt;
            var emitting = Loop || playTime <= Duration;
            if (emitting && EmissionRate > 0f)
            {
                // Carries the fraction between steps: at rate 10 and dt 0.25 the debt is 2.5, so 2
                // are emitted and 0.5 is kept; the next step reaches 3 and emits 3.
                emitDebt += EmissionRate * dt;
                var due = (int)emitDebt;
                emitDebt -= due;
                Emit(due);
            }
            if (!Loop && playTime >= Duration)
            {
                playing = false;
                stopped = true;
            }
        }
        // Waits for the last particle to die; the finished flag keeps the stop action from running
        // again on later steps.
        if (stopped && ParticleCount == 0 && !finished)
        {
            finished = true;
            switch (StopAction)
            {
                case ParticleStopAction.Destroy:
                    Destroy(GameObject);
                    break;
                case ParticleStopAction.Disable:
                    GameObject.SetActive(false);
                    break;
            }
        }
    }

    private void EmitOne()
    {
        if (ParticleCount == particles.Length)
        {
            // Doubles up to MaxParticles. ParticleCount must be below that cap on entry, or the
            // array would not grow and the write below would overrun it.
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        }
        // Spread is the full width in degrees: Direction 90 with Spread 30 gives angles from 75 to
        // 105.
        var angle = (Direction + ((random.NextSingle() - 0.5f) * Spread)) * DegToRad;
        var speed = StartSpeed.Pick(random);
        // Local particles start around zero, since AddQuads applies the emitter's matrix when
        // drawing.
        var origin = Vector2.Zero;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var p = Transform.LocalToWorldMatrix.Translation;
            origin = new Vector2(p.X, p.Y);
        }
        if (ShapeRadius > 0f)
        {
            var a = random.NextSingle() * MathF.Tau;
            // The square root spreads points evenly over the disc's area; a plain random radius
            // would crowd the centre.
            var r = ShapeRadius * MathF.Sqrt(random.NextSingle());
            origin += new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        particles[ParticleCount++] = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0f,
            Lifetime = MathF.Max(1e-4f, StartLifetime.Pick(random)),
            Size = StartSize.Pick(random),
        };
    }

    /// <summary>One quad per particle, centred on it, in the sprite's aspect.</summary>
    internal void AddQuads(DrawList list)
    {
        var aspect = Sprite is null ? 1f : Sprite.Rect.Width / Sprite.Rect.Height;
        var space = SimulationSpace == ParticleSimulationSpace.Local ? Affine2D.ToMatrix3x2(Transform.LocalToWorldMatrix) : Matrix3x2.Identity;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            // EmitOne keeps Lifetime at 1e-4 or more, so this does not divide by zero.
            var t = p.Age / p.Lifetime;
            var color = ColorOverLifetime ? StartColor * Color.Lerp(Color.White, EndColor, t) : StartColor;
            if (color.A <= 0f)
            {
                continue;
            }
            // Scales linearly with age: EndSizeScale 3 at t = 0.5 doubles the size.
            var height = p.Size * (1f + ((EndSizeScale - 1f) * t));
            var width = height * aspect;
            var local = new RectF(p.Position.X - (width / 2f), p.Position.Y - (height / 2f), width, height);
            ref var command = ref list.Add();
            command.Kind = DrawCommandKind.Quad;
            command.Texture = Sprite?.Texture;
            command.Source = Sprite?.Rect ?? default;
            // The left matrix applies first: unit square to particle rectangle, then to world
            // space.
            command.Transform = QuadBuilder.UnitToRect(local) * space;
            command.Color = color;
            command.Owner = this;
        }
    }
}
