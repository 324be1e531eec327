using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>Finds the textures and clips that live objects still reach: every component of every live object
/// (scene or persistent, active or not) and every running routine and tween, followed through their fields,
/// nested objects, arrays, collections and the targets of delegates. Static fields are not roots: reading one
/// could run a type's initialiser in the middle of the frame.</summary>
internal sealed partial class AssetReferenceWalk
{
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> pending = new();

    public HashSet<Texture2D> Textures { get; } = new(ReferenceEqualityComparer.Instance);

    public HashSet<AudioClip> Clips { get; } = new(ReferenceEqualityComparer.Instance);

    public static AssetReferenceWalk Run(EngineWorld world)
    {
        var walk = new AssetReferenceWalk();
        foreach (var go in world.LiveObjects)
        {
            if (go.IsDestroyed)
            {
                continue;
            }
            foreach (var component in go.components)
            {
                if (!component.IsDestroyed)
                {
                    walk.PushFields(component);
                }
            }
        }
        foreach (var routine in world.Coroutines.Running)
        {
            if (routine.IsRunning)
            {
                walk.PushFields(routine);
            }
        }
        foreach (var tween in world.Tweens.Running)
        {
            walk.PushFields(tween);
        }
        walk.Drain();
        return walk;
    }

    private void Drain()
    {
        while (pending.TryPop(out var value))
        {
            Visit(value);
        }
    }

    private void Visit(object value)
    {
        var type = value.GetType();
        if (!type.IsValueType && !seen.Add(value))
        {
            return;
        }
        switch (value)
        {
            case Sprite sprite:
                Textures.Add(sprite.Texture);
                return;
            case Texture2D texture:
                Textures.Add(texture);
                return;
            case AudioClip clip:
                Clips.Add(clip);
                return;
            case Delegate handler:
                foreach (var call in handler.GetInvocationList())
                {
                    Push(call.Target);
                }
                return;
            case Array array:
                if (MayHoldReferences(type.GetElementType()!))
                {
                    foreach (var item in array)
                    {
                        Push(item);
                    }
                }
                return;
        }
        if (IsWalked(type))
        {
            PushFields(value);
        }
    }

    private void PushFields(object value)
    {
        foreach (var field in FieldsOf(value.GetType()))
        {
            Push(field.GetValue(value));
        }
    }

    private void Push(object? value)
    {
        if (value is not null)
        {
            pending.Push(value);
        }
    }
}
