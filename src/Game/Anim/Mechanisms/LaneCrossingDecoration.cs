using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>
/// A decoration that crosses the picture by one of two lanes, itself the mover, started at initialisation. The
/// lanes are the entries 1 and 2 of <see cref="StartPosObjs"/> and <see cref="EndPosObjs"/>; when the scene left
/// them empty they come from the picture's references of the same names. A lane without both markers is logged
/// and this decoration stays where it was placed.
/// </summary>
public abstract class LaneCrossingDecoration(float duration, bool firstLaneMirrored) : BgAnimBase
{
    public Transform?[] StartPosObjs = [];

    public Transform?[] EndPosObjs = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        var refs = GetComponent<StageRefs>();
        if (StartPosObjs.Length == 0 && refs is not null)
        {
            StartPosObjs = refs.GetArray(nameof(StartPosObjs));
        }

        if (EndPosObjs.Length == 0 && refs is not null)
        {
            EndPosObjs = refs.GetArray(nameof(EndPosObjs));
        }

        for (var lane = 1; lane <= 2; lane++)
        {
            if (!HasMarker(StartPosObjs, lane) || !HasMarker(EndPosObjs, lane))
            {
                EngineLog.Error($"[{GetType().Name}]: \"{GameObject.Name}\" lacks the start or end marker of lane {lane}; it does not cross.");
                return;
            }
        }

        LaneCrossing(Transform, StartPosObjs, EndPosObjs, duration, firstLaneMirrored);
    }

    private static bool HasMarker(Transform?[] markers, int lane) => lane < markers.Length && markers[lane].IsAlive();
}
