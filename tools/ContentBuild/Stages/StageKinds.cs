namespace Kurunoki.ContentBuild.Stages;

/// <summary>The part kinds of a stage picture (data-kind) and what each allows.</summary>
public static class StageKinds
{
    public const string Background = "background";
    public const string Prop = "prop";
    public const string Cat = "cat";
    public const string Item = "item";
    public const string Other = "other";
    public const string Deco = "deco";
    public const string DecoCat = "decocat";
    public const string AnimCat = "animcat";
    public const string Mask = "mask";
    public const string Origin = "origin";
    public const string Ref = "ref";

    /// <summary>The marker of the thumbnail's crop rectangle: a rect, not a part.</summary>
    public const string Thumb = "thumb";

    public const int TargetCats = 6;
    public const int TargetItems = 3;

    public static readonly IReadOnlyList<string> All = [Background, Prop, Cat, Item, Other, Deco, DecoCat, AnimCat, Mask, Origin, Ref];

    public static bool IsDecoration(string kind) => kind is Deco or DecoCat;

    /// <summary>Kinds that carry a component class.</summary>
    public static bool HasClass(string kind) => kind is Deco or DecoCat or AnimCat;

    /// <summary>Kinds numbered into a list of the stage set.</summary>
    public static bool IsNumbered(string kind) => kind is Cat or Item or Other or Deco or DecoCat or AnimCat;

    /// <summary>Kinds that may be taller than one atlas sprite: cut into bands.</summary>
    public static bool MayTile(string kind) => kind is Background or Prop;

    /// <summary>The decoration index of each theme's penalty area (a tap on it costs time like a miss).</summary>
    public static readonly IReadOnlyDictionary<string, int> PenaltyAreaIndex = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["DESERT"] = 2,
        ["HALLOWEEN"] = 8,
        ["HANAMI"] = 1,
        ["TRAIN"] = 3,
    };

    public static bool IsPenaltyArea(string tag, string kind, int no) =>
        kind == Deco && PenaltyAreaIndex.TryGetValue(tag, out var index) && index == no;

    public static string DefaultHit(string tag, string kind, int no) => kind switch
    {
        Cat or Item => "alpha",
        Background => "box",
        _ when IsPenaltyArea(tag, kind, no) => "alpha",
        _ => "none",
    };
}
