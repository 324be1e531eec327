namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>The frame lists many decorations share; each decoration copies the one it uses.</summary>
public static class FlipLists
{
    /// <summary>1, 2: at 1 a second, each frame for a second.</summary>
    public static readonly int[] Pair = [1, 2];

    /// <summary>Frame 1 for three steps, frame 2 for three.</summary>
    public static readonly int[] ThreeAndThree = [1, 0, 0, 2, 0, 0];

    /// <summary>Frame 1 for five steps, frame 2 for five.</summary>
    public static readonly int[] FiveAndFive = [1, 0, 0, 0, 0, 2, 0, 0, 0, 0];

    /// <summary>Only frame 1: the list of decorations whose frames come from their script.</summary>
    public static readonly int[] FirstOnly = [1];
}
