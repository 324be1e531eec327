using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>
/// Turns the class name of a picture's decoration or stage cat into its component. A known class that is not built
/// yet gets the plain base (one debug line); an unknown name is an error and gets the base too, so the picture
/// still plays. Built classes are listed in <c>StageClassRegistry.Built.cs</c>, one line each.
/// </summary>
public static partial class StageClassRegistry
{
    /// <summary>Whether the name is one of the decoration classes or CatAnim1..39.</summary>
    public static bool IsKnown(string name) => DecorationClasses.Contains(name) || StageCatNumber(name) > 0;

    public static bool IsBuilt(string name) => Built.ContainsKey(name);

    /// <summary>The k of "CatAnim&lt;k&gt;" (1..39), else 0.</summary>
    public static int StageCatNumber(string name)
    {
        if (!name.StartsWith("CatAnim", StringComparison.Ordinal) || name.Length is < 8 or > 9 || name[7] == '0')
        {
            return 0;
        }

        return int.TryParse(name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k is >= 1 and <= StageCatCount ? k : 0;
    }

    /// <summary>The highest frame stage cat k shows, so its picture must draw frames 1 to this.</summary>
    public static int StageCatFramesUsed(int k) => k is >= 1 and <= StageCatCount ? StageCatFramesByFamily[(k - 1) / 3] : 0;

    /// <summary>The highest frame a built decoration class shows (0 when it does not say, or is not built).</summary>
    public static int DecorationFramesUsed(string name) => Built.TryGetValue(name, out var entry) ? entry.FramesUsed : 0;

    /// <summary>Adds the decoration component of the class to the object.</summary>
    public static BgAnimBase AddDecoration(GameObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Built.TryGetValue(name, out var entry) && entry.Add(target) is BgAnimBase built)
        {
            return built;
        }

        LogFallback(name, DecorationClasses.Contains(name), nameof(BgAnimBase), target.Name);
        return target.AddComponent<BgAnimBase>();
    }

    /// <summary>Adds the stage-cat component of the class; the plain base keeps the cat's number so its frames resolve.</summary>
    public static CatAnimBase AddStageCat(GameObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Built.TryGetValue(name, out var entry) && entry.Add(target) is CatAnimBase built)
        {
            return built;
        }

        var number = StageCatNumber(name);
        LogFallback(name, number > 0, nameof(CatAnimBase), target.Name);
        var cat = target.AddComponent<CatAnimBase>();
        cat.catAnimNo = number;
        return cat;
    }

    private static void LogFallback(string name, bool known, string baseName, string objectName)
    {
        if (known)
        {
            EngineLog.Debug($"[StageClassRegistry]: {name} is not built yet; \"{objectName}\" gets the plain {baseName}.");
        }
        else
        {
            EngineLog.Error($"[StageClassRegistry]: unknown class \"{name}\" on \"{objectName}\"; it gets the plain {baseName}.");
        }
    }

    internal static StageClass Entry<T>(int framesUsed = 0)
        where T : Behaviour, new() => new(static target => target.AddComponent<T>(), framesUsed);

    /// <summary>How to add a built class, and the highest frame of its sprite set that it shows.</summary>
    internal sealed record StageClass(Func<GameObject, Behaviour> Add, int FramesUsed);
}
