using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>What the picture gives a decoration besides its own object: references to other objects (siblings from
/// <see cref="StageRefs"/>, or moving pieces among its children) and numbers set on its class. A missing reference is
/// logged once, naming the decoration, so that the decoration can stay still while the others go on.</summary>
public static class SceneLinks
{
    /// <summary>The reference of that field and number, else a child piece of that name, else null (logged).</summary>
    public static Transform? Reference(BgAnimBase deco, string field, int no = 0)
    {
        ArgumentNullException.ThrowIfNull(deco);
        if (deco.GetComponent<StageRefs>()?.Get(field, no) is { } linked)
        {
            return linked;
        }

        if (no == 0 && deco.Transform.Find(field) is { } piece)
        {
            return piece;
        }

        Missing(deco, no == 0 ? field : field + no);
        return null;
    }

    /// <summary>The start and end markers of lanes 1 to <paramref name="lanes"/> as 1-based arrays; false (logged)
    /// when any of them is missing.</summary>
    public static bool Lanes(BgAnimBase deco, string startField, string endField, int lanes, out Transform[] starts, out Transform[] ends)
    {
        ArgumentNullException.ThrowIfNull(deco);
        starts = new Transform[lanes + 1];
        ends = new Transform[lanes + 1];
        var refs = deco.GetComponent<StageRefs>();
        var complete = true;
        for (var lane = 1; lane <= lanes; lane++)
        {
            complete &= Take(deco, refs, startField, lane, starts) & Take(deco, refs, endField, lane, ends);
        }

        return complete;
    }

    /// <summary>The number the picture sets on the decoration's field, or null.</summary>
    public static int? Value(BgAnimBase deco, string field)
    {
        ArgumentNullException.ThrowIfNull(deco);
        return deco.GetComponent<StageValues>()?.Get(field);
    }

    private static bool Take(BgAnimBase deco, StageRefs? refs, string field, int lane, Transform[] into)
    {
        if (refs?.Get(field, lane) is { } marker)
        {
            into[lane] = marker;
            return true;
        }

        Missing(deco, field + lane);
        return false;
    }

    private static void Missing(BgAnimBase deco, string what) =>
        EngineLog.Error($"[{deco.GetType().Name}]: AnimInit() @ \"{deco.GameObject.Name}\" has no {what}; it does not start.");
}
