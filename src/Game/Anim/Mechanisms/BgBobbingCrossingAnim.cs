using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>
/// Something that crosses the sky on one of two lanes, 20 s a pass and 3 s between passes, while the decoration
/// itself bobs 30 units (an airship, a magic carpet). The crossing starts on the first update, not at
/// initialisation; the decoration has no flip-book and its update skips the base step.
/// </summary>
public abstract class BgBobbingCrossingAnim(string theme, bool firstLaneMirrored) : BgThemeAnim(theme)
{
    private const float CrossingSeconds = 20f;
    private const float BobAmplitude = 30f;

    /// <summary>The lane start markers, entries 1 and 2.</summary>
    public Transform?[]? StartPosObjs;

    /// <summary>The lane end markers, entries 1 and 2.</summary>
    public Transform?[]? EndPosObjs;

    /// <summary>The object that crosses.</summary>
    public GameObject? BgAnimMove;

    private RectTransform? BgAnimsMoveTrans;
    private int animStartFlg;

    protected override void OnInit()
    {
        var refs = GetComponent<StageRefs>();
        StartPosObjs ??= refs?.GetArray(nameof(StartPosObjs));
        EndPosObjs ??= refs?.GetArray(nameof(EndPosObjs));
        BgAnimMove ??= SceneRef(nameof(BgAnimMove))?.GameObject;
        BgAnimsMoveTrans = BgAnimMove?.Transform as RectTransform;
        if (BgAnimsMoveTrans is not null && !HasBothLanes())
        {
            EngineLog.Error($"[{GetType().Name}]: AnimInit() @ \"{GameObject.Name}\" lacks a lane marker (StartPosObjs/EndPosObjs 1 and 2); it does not cross.");
            BgAnimsMoveTrans = null;
        }
    }

    public override void AnimUpdate()
    {
        Bob(BobAmplitude);
        if (animStartFlg == 0)
        {
            animStartFlg = 1;
            if (BgAnimsMoveTrans is not null)
            {
                LaneCrossing(BgAnimsMoveTrans, StartPosObjs!, EndPosObjs!, CrossingSeconds, firstLaneMirrored);
            }
        }
    }

    private bool HasBothLanes() =>
        StartPosObjs is { Length: >= 3 } starts && EndPosObjs is { Length: >= 3 } ends
        && starts[1] is not null && starts[2] is not null && ends[1] is not null && ends[2] is not null;
}
