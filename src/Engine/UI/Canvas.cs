using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.UI;

/// <summary>The root of a UI tree, drawn by the camera in the same world space as sprites. A root canvas in
/// <see cref="CanvasRenderMode.ScreenSpaceCamera"/> is sized to the logical display (with a <see cref="CanvasScaler"/>)
/// and scaled to fill its camera's view. Canvases sort with sprites by layer and order; inside a canvas the
/// graphics draw in hierarchy order.</summary>
public sealed class Canvas : Behaviour, ISortedDrawable
{
    private LayerReference layer = new();
    private int registryIndex = -1;
    private bool reportedNoRect;

    public string SortingLayerName
    {
        get => layer.Name;
        set => layer.Name = value;
    }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceCamera;

    /// <summary>The camera the canvas fits; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit at the last layout (1 until laid out).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>No enabled canvas above it.</summary>
    public bool IsRootCanvas => Of(Transform.Parent) is null;

    public Canvas RootCanvas => Of(Transform.Parent)?.RootCanvas ?? this;

    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    int IRegistryMember.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    Behaviour ISortedDrawable.Component => this;

    bool ISortedDrawable.DrawsThisFrame => !IsDestroyed && IsSortingRoot;

    /// <summary>Lays every root canvas out against its camera now (layout otherwise happens before drawing and hit tests).</summary>
    public static void ForceUpdateCanvases() => EngineWorld.Current.Rendering.LayOutDrawables();

    /// <summary>The nearest enabled canvas at or above the transform.</summary>
    internal static Canvas? Of(Transform? transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
                {
                    return canvas;
                }
            }
        }
        return null;
    }

    internal int ResolveLayer(SortingLayerTable table) => layer.Resolve(table);

    int ISortedDrawable.ResolveLayer(SortingLayerTable table) => ResolveLayer(table);

    void ISortedDrawable.LayOut() => LayOutRoot();

    void ISortedDrawable.Draw(DrawList list) => CanvasWalker.Draw(this, list);

    /// <summary>Fits a root screen-space canvas to its camera: size = logical display, centre = camera, scale = view height over size.</summary>
    internal void LayOutRoot()
    {
        if (!IsActiveAndEnabled || RenderMode != CanvasRenderMode.ScreenSpaceCamera || !IsRootCanvas)
        {
            return;
        }
        var camera = WorldCamera is { IsActiveAndEnabled: true } own ? own : GameObject.World.Rendering.MainCamera;
        if (camera is null)
        {
            return;
        }
        var host = GameObject.World.Host;
        if (camera.TargetTexture is null && (host.ScreenWidth <= 0 || host.ScreenHeight <= 0))
        {
            // A minimised window has no size; keep the last layout until it comes back.
            return;
        }
        if (Transform is not RectTransform rect)
        {
            if (!reportedNoRect)
            {
                reportedNoRect = true;
                EngineLog.Warning($"The canvas \"{Name}\" has no RectTransform; create its object with typeof(RectTransform) to lay it out.");
            }
            return;
        }
        var scaler = GetComponent<CanvasScaler>();
        var size = scaler is { IsActiveAndEnabled: true }
            ? CanvasScaler.LogicalSize(camera.PixelWidth, camera.PixelHeight, scaler.ReferenceResolution)
            : new Vector2(camera.PixelWidth, camera.PixelHeight);
        var scale = camera.OrthographicSize * 2f / size.Y;
        ScaleFactor = camera.PixelHeight / size.Y;
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        var scaleVector = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != scaleVector)
        {
            rect.LocalScale = scaleVector;
        }
        if (rect.LocalEulerAngles != Vector3.Zero)
        {
            rect.LocalEulerAngles = Vector3.Zero;
        }
        var position = rect.Position;
        var center = camera.Center;
        if (position.X != center.X || position.Y != center.Y)
        {
            rect.Position = new Vector3(center, position.Z);
        }
    }

    protected override void OnEnable()
    {
        GameObject.World.Rendering.Drawables.Add(this);
        LayOutRoot();
    }

    protected override void OnDisable() => GameObject.World.Rendering.Drawables.Remove(this);

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        registryIndex = -1;
    }
}
