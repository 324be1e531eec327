using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>
/// The turning ferris wheel: the steel frame turns 0.1° clockwise every step (a step about every 0.03 s of game
/// time), eight gondolas cloned from the template travel round the rim and stay upright, and the hub emblem (this
/// object's own sprite, set 3) shows frames 1 and 2 a second each. The frame and the template come from the scene,
/// or else from the picture's references of the same names; without either the wheel logs and stands still.
/// </summary>
public sealed class BgAmusementFerrisWheelAnim : BgAnimBase
{
    public const int GONDORA_MAX = 8;

    public const float ROTATION_VOLUME = 0.1f;

    private static readonly FrameNames EmblemNames = new("BgAnime_AMUSEMENT_3_");

    public RectTransform? SteelFrameRectTrans;

    public GameObject? GondoraCopySource;

    public SpriteRenderer? CenterEmblemSprite;

    private float GondoraRotationRadius;

    private GameObject?[] Gondoras = [];

    /// <summary>The colour of gondola k (entry 0 unused): 1, 2, 3, 4, 1, 2, 3, 4.</summary>
    private readonly int[] GondoraColors = [0, 1, 2, 3, 4, 1, 2, 3, 4];

    private RectTransform?[] GondoraRectTranss = [];

    private float[] GondoraRotations = [];

    private Action? step;

    /// <summary>The rim radius, measured at initialisation.</summary>
    public float Radius => GondoraRotationRadius;

    /// <summary>Gondola k (1 to 8) once the wheel has initialised.</summary>
    public GameObject? Gondola(int k) => k >= 1 && k < Gondoras.Length ? Gondoras[k] : null;

    /// <summary>The angle in degrees of gondola k (1 to 8) on the rim.</summary>
    public float GondolaAngle(int k) => k >= 1 && k < GondoraRotations.Length ? GondoraRotations[k] : 0f;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        TargetAnims = [1, 2];
        base.AnimInit();
        var refs = GetComponent<StageRefs>();
        SteelFrameRectTrans ??= refs?.Get(nameof(SteelFrameRectTrans)) as RectTransform;
        GondoraCopySource ??= refs?.Get(nameof(GondoraCopySource))?.GameObject;
        CenterEmblemSprite ??= spriteRenderer;
        if (!SteelFrameRectTrans.IsAlive() || !GondoraCopySource.IsAlive())
        {
            EngineLog.Error($"[BgAmusementFerrisWheelAnim]: \"{GameObject.Name}\" has no steel frame or no template gondola; the wheel does not turn.");
            return;
        }

        if (GondoraCopySource.GetComponent<BgAmusementGondora>() is null)
        {
            // A picture's template is a plain sprite: it becomes a gondola drawing into its own renderer.
            GondoraCopySource.AddComponent<BgAmusementGondora>().GondoraImage = GondoraCopySource.GetComponent<SpriteRenderer>();
        }

        var hub = Hub();
        var template = InWheel(GondoraCopySource.Transform);
        GondoraRotationRadius = Vector2.Distance(new Vector2(template.X, template.Y), new Vector2(hub.X, hub.Y));
        Gondoras = new GameObject?[GONDORA_MAX + 1];
        GondoraRectTranss = new RectTransform?[GONDORA_MAX + 1];
        GondoraRotations = new float[GONDORA_MAX + 1];
        for (var k = 1; k <= GONDORA_MAX; k++)
        {
            var angle = 360f - (45f * (k - 1));
            EngineLog.Debug("GondoraCopySource=" + GondoraCopySource);
            var clone = Instantiate(GondoraCopySource, Transform);
            Gondoras[k] = clone;
            GondoraRectTranss[k] = clone.Transform as RectTransform;
            clone.Transform.LocalPosition = OnRim(hub, angle);
            clone.GetComponent<BgAmusementGondora>()?.ChangeGondoraColor(GondoraColors[k]);
            GondoraRotations[k] = angle;
        }

        GondoraCopySource.SetActive(false);
        BgTweenStart();
    }

    /// <summary>The turning: one step, then 0.03 s, then again.</summary>
    public void BgTweenStart()
    {
        step ??= CoordinateCalculation;
        Repeat(s => s.AppendCallback(step).AppendInterval(0.03f));
    }

    /// <summary>One step: the frame turns by −0.1°, every gondola moves 0.1° on along the rim, the emblem steps.</summary>
    public void CoordinateCalculation()
    {
        if (!SteelFrameRectTrans.IsAlive())
        {
            return;
        }

        SteelFrameRectTrans.Rotate(-ROTATION_VOLUME);
        var hub = Hub();
        for (var k = 1; k <= GONDORA_MAX; k++)
        {
            GondoraRotations[k] -= ROTATION_VOLUME;
            if (GondoraRectTranss[k] is { } gondola && gondola.IsAlive())
            {
                gondola.LocalPosition = OnRim(hub, GondoraRotations[k]);
                if (EngineLog.Enabled)
                {
                    EngineLog.Debug("観覧車;localPosition" + gondola.LocalPosition);
                }
            }

            if (GondoraRotations[k] <= 0f)
            {
                GondoraRotations[k] += 360f;
            }
        }

        StepEmblem();
    }

    /// <summary>Frame n of the emblem, always from set 3 of the amusement theme; 0 keeps the current one.</summary>
    public override void ChangeAnimSprite(int spriteNo)
    {
        if (spriteNo == 0 || !CenterEmblemSprite.IsAlive())
        {
            return;
        }

        CenterEmblemSprite.Sprite = sdm?.getAnimBg(EmblemNames.Of(spriteNo));
    }

    // The emblem's flip-book is stepped here rather than by the base, so it changes only when the wheel steps.
    private void StepEmblem()
    {
        var now = Engine.Timing.Time.TimeSinceStart;
        animTime = now - animLastStartTime;
        if (animTime > TargetAnims.Length)
        {
            animTime = 0f;
            animLastStartTime = now;
        }

        var entry = (int)animTime;
        if (entry < TargetAnims.Length)
        {
            ChangeAnimSprite(TargetAnims[entry]);
        }
    }

    // The hub in this object's space, where the gondolas stand: the frame may be this object's child or its
    // sibling in the picture; either way its pivot is the hub.
    private Vector3 Hub() => InWheel(SteelFrameRectTrans!);

    private Vector3 InWheel(Transform other) =>
        other.Parent == Transform ? other.LocalPosition : Transform.InverseTransformPoint(other.Position);

    private Vector3 OnRim(Vector3 hub, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(hub.X + (GondoraRotationRadius * MathF.Cos(radians)), hub.Y + (GondoraRotationRadius * MathF.Sin(radians)), 0f);
    }
}
