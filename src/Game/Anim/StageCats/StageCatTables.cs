namespace Kurunoki.Game.Anim.StageCats;

/// <summary>The frame tables of the stage-cat families, three cats a family (CatAnim7-12 share one).</summary>
public static class StageCatTables
{
    /// <summary>CatAnim1-3 at 20 a second: frame 2 for 0.25 s, frame 3 for 0.25 s.</summary>
    public static readonly int[] Blink = [2, 0, 0, 0, 0, 3, 0, 0, 0, 0];

    /// <summary>CatAnim7-12 at 10 a second: frame 1 for 0.5 s, frame 2 for 0.5 s.</summary>
    public static readonly int[] HalfSeconds = [1, 0, 0, 0, 0, 2, 0, 0, 0, 0];

    /// <summary>CatAnim13-15 at 1 a second: 1, 2 from 3 s, 3 from 4 s, 2 from 8 s, 1 from 9 s; 12 s.</summary>
    public static readonly int[] Stretch = [1, 0, 0, 2, 3, 0, 0, 0, 2, 1, 0, 0];

    /// <summary>CatAnim16-18 at 1 a second: 2, 3, 2, 3.</summary>
    public static readonly int[] Knead = [2, 3, 2, 3];

    /// <summary>CatAnim19-21 at 10 a second: frame 2 for 0.3 s, frame 3 for 0.3 s.</summary>
    public static readonly int[] Flick = [2, 0, 0, 3, 0, 0];

    /// <summary>CatAnim22-24 at 1 a second: 1, 2, 1, 3, 4, 3, 2, 1 over 15 s.</summary>
    public static readonly int[] Groom = [1, 0, 2, 1, 0, 3, 4, 0, 0, 3, 2, 1, 0, 0, 0];

    /// <summary>CatAnim25-27 at 10 a second: 1, 2, 3, 4, 0.2 s each.</summary>
    public static readonly int[] Run = [1, 0, 2, 0, 3, 0, 4, 0];

    /// <summary>CatAnim28-30 at 1 a second: 1, 2 from 4 s, 3, 2, 3, 1 from 8 s; 9 s.</summary>
    public static readonly int[] Yawn = [1, 0, 0, 0, 2, 3, 2, 3, 1];

    /// <summary>CatAnim31-33 at 1 a second: 1, 2, 3, 2.</summary>
    public static readonly int[] Look = [1, 2, 3, 2];

    /// <summary>CatAnim34-36 at 1 a second: frame 2 for 6 s, frame 1 for 6 s.</summary>
    public static readonly int[] Doze = [2, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0];
}
