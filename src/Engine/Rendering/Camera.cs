using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>An orthographic camera looking down the z axis at its transform's x and y. It shows
/// 2 x <see cref="OrthographicSize"/> world units over its pixel height; the width follows the aspect.
/// The screen shows <see cref="Main"/>; <see cref="Render"/> draws once into <see cref="TargetTexture"/>.</summary>
public sealed class Camera : Behaviour, IRegistryMember
{
    public const string MainCameraTag = "MainCamera";

    private int registryIndex = -1;
    private float orthographicSize = 560f;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => EngineWorld.HasCurrent ? EngineWorld.Current.Rendering.MainCamera : null;

    /// <summary>Half the world height seen.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number.");
            }
            orthographicSize = value;
        }
    }

    public bool Orthographic => true;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where <see cref="Render"/> draws; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, GameObject.World.Host.ScreenWidth);

    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, GameObject.World.Host.ScreenHeight);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The world rectangle in view.</summary>
    public RectF ViewRect
    {
        get
        {
            var center = Center;
            var height = orthographicSize * 2f;
            var width = height * Aspect;
            return new RectF(center.X - (width / 2f), center.Y - (height / 2f), width, height);
        }
    }

    internal Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    int IRegistryMember.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    /// <summary>Screen pixels (origin bottom-left, y up) to world; z is added to the camera's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var world = ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(world, Transform.Position.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var unitsPerPixel = orthographicSize * 2f / PixelHeight;
        var center = Center;
        return new Vector2(
            center.X + ((screen.X - (PixelWidth / 2f)) * unitsPerPixel),
            center.Y + ((screen.Y - (PixelHeight / 2f)) * unitsPerPixel));
    }

    /// <summary>World to screen pixels (origin bottom-left, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(new Vector2(world.X, world.Y));
        return new Vector3(screen, world.Z - Transform.Position.Z);
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var pixelsPerUnit = PixelHeight / (orthographicSize * 2f);
        var center = Center;
        return new Vector2(
            ((world.X - center.X) * pixelsPerUnit) + (PixelWidth / 2f),
            ((world.Y - center.Y) * pixelsPerUnit) + (PixelHeight / 2f));
    }

    /// <summary>Draws what the camera sees (sprites, particles and canvases) once, now, into its target or the screen.</summary>
    public void Render()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("A destroyed camera cannot render.");
        }
        GameObject.World.Rendering.RenderCamera(this);
    }

    protected override void OnEnable() => GameObject.World.Rendering.Cameras.Add(this);

    protected override void OnDisable() => GameObject.World.Rendering.Cameras.Remove(this);

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        registryIndex = -1;
    }
}
