using Kurunoki.Engine.Objects;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>A stage picture built from its placement table: the objects of each list the stage set reads.
/// Arrays are 1-based (element 0 is empty), as the stage set indexes them; a list may have gaps.</summary>
public sealed class StagePicture
{
    public required GameObject Root { get; init; }

    public GameObject? BackGround { get; init; }

    public GameObject?[] Cats { get; init; } = [null];

    public GameObject?[] Items { get; init; } = [null];

    public GameObject?[] OtherCats { get; init; } = [null];

    public CatAnimBase?[] AnimCats { get; init; } = [null];

    public BgAnimBase?[] BgAnims { get; init; } = [null];

    public BgAnimBase?[] BgAnimCats { get; init; } = [null];

    /// <summary>The factory's alert mask, inactive until the countdown.</summary>
    public GameObject? AlertMask { get; init; }

    /// <summary>The festival's fireworks origin.</summary>
    public GameObject? HanabiOrigin { get; init; }

    /// <summary>The picture's size in design units (640 wide).</summary>
    public System.Numerics.Vector2 Size { get; init; }
}
