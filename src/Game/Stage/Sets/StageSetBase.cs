using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>One themed stage picture: its hidden cats, items, still cats and animations. Clicks on them only latch
/// numbers and flags, which the stage scene takes in its update. Arrays are 1-based; element 0 stays empty.</summary>
public partial class StageSetBase : Behaviour
{
    public GameObject? BackGround;
    public GameObject?[] Cats = [null];
    public GameObject?[] Items = [null];
    public CatAnimBase?[] AnimCats = [null];
    public GameObject?[] OtherCats = [null];
    public BgAnimBase?[] BgAnims = [null];
    public BgAnimBase?[] BgAnimCats = [null];

    /// <summary>1 when a penalty area was clicked; the stage scene reads and clears it.</summary>
    public int penaltyFlg;

    /// <summary>The clicked cat's number handed to the stage scene, 0 none.</summary>
    public int catGetFlg;

    /// <summary>The clicked item's number handed to the stage scene, 0 none.</summary>
    public int itemGetFlg;

    public int initFlg;
    public int catTapFlg;
    public int itemTapFlg;
    public int timeUpFlg;

    /// <summary>1 while the time-up ending plays.</summary>
    public int timeUpAnimFlg;

    public SpriteRenderer?[] catsSpriteRenderers = [null];
    public Transform?[] catsTransforms = [null];
    public SpriteRenderer?[] itemsSpriteRenderers = [null];
    public Transform?[] itemsTransforms = [null];
}
