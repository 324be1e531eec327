namespace Kurunoki.Game.Stage.Pictures;

/// <summary>The kinds of the parts of a stage picture, as its placement table names them.</summary>
public static class StagePartKinds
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
}
