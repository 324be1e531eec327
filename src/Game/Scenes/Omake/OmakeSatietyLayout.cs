using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The objects of the bonus game OmakeSatiety, built under the bonus scene's play area (inactive until the
/// scene selects it): the score board at the top, the row of towers with a stack of cats at each side, the plate in
/// front of them and, below, the lanes the mice run along.</summary>
public static class OmakeSatietyLayout
{
    /// <summary>The mice run below this point; the plate is in the same space, above their lanes.</summary>
    public static readonly Vector2 MiceHolderPlace = new(0f, -120f);

    public static readonly Vector2 PlateLocalPlace = new(0f, 170f);

    /// <summary>The line the towers and the cat stacks stand on.</summary>
    public const float FloorY = 88f;

    /// <summary>Towers 1 to 4 grow from the middle outwards.</summary>
    public static readonly float[] TowerX = [0f, -68f, 68f, -200f, 200f];

    public const float TowerScale = 1.2f;

    public const float RightCatX = 272f;

    public static readonly Vector2 ScorePlace = new(0f, 372f);
    public static readonly Vector2 ScoreSize = new(280f, 76f);

    /// <summary>What a press on a mouse must hit, a little smaller than its picture.</summary>
    public static readonly Vector2 MouseHitSize = new(104f, 62f);

    private const int TowerOrder = 200;
    private const int CatOrder = 300;
    private const int PlateOrder = 350;

    public static OmakeSatiety Build(Transform parent)
    {
        var root = new GameObject("OmakeSatiety", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        root.SetActive(false);
        var game = root.AddComponent<OmakeSatiety>();
        OmakeJobLayout.Piece("BackGround", root.Transform, Vector2.Zero, "omake_bg_satiety", OmakeJobLayout.BackgroundOrder, OmakeJobLayout.BackgroundScale);
        for (var k = 1; k < TowerX.Length; k++)
        {
            var place = new Vector2(TowerX[k], FloorY);
            var tower = OmakeJobLayout.Piece("MouseTower" + k, root.Transform, place, "omake_tower_" + k, TowerOrder + k, new Vector3(TowerScale, TowerScale, 1f));
            game.MouseTowerClasses[k] = tower.GameObject.AddComponent<OmakeMouseTower>();
        }
        game.CatGatherAnimClass = Cats(root.Transform);
        var mice = new GameObject("Mice");
        mice.Transform.SetParent(root.Transform, worldPositionStays: false);
        mice.Transform.LocalPosition = new Vector3(MiceHolderPlace, 0f);
        var plate = OmakeJobLayout.Piece("BaitPlate", mice.Transform, PlateLocalPlace, "omake_plate", PlateOrder).GameObject;
        game.BaitPlate = plate;
        game.MouseEnemyOriginal = TemplateMouse(mice.Transform, plate.Transform);
        game.ScoreText = OmakeJobLayout.ScoreBoard(root.Transform, ScorePlace, ScoreSize);
        return game;
    }

    private static OmakeCatGatherAnim Cats(Transform parent)
    {
        var holder = new GameObject("CatGather");
        holder.Transform.SetParent(parent, worldPositionStays: false);
        var cats = holder.AddComponent<OmakeCatGatherAnim>();
        var right = OmakeJobLayout.Piece("CatRight", holder.Transform, new Vector2(RightCatX, FloorY), OmakeCatGatherAnim.SPRITE_PREFIX + "1段右", CatOrder);
        var left = OmakeJobLayout.Piece("CatLeft", holder.Transform, new Vector2(-RightCatX, FloorY), OmakeCatGatherAnim.SPRITE_PREFIX + "1段左", CatOrder);
        cats.Cats = [null, right.GameObject, left.GameObject];
        return cats;
    }

    private static OmakeMouse TemplateMouse(Transform parent, Transform plate)
    {
        var renderer = OmakeJobLayout.Piece("MouseEnemy", parent, Vector2.Zero, OmakeMouse.SPRITE_PREFIX + 1, OmakeSatiety.MOUSE_SORTING_ORDER);
        var go = renderer.GameObject;
        go.AddComponent<BoxCollider2D>().Size = MouseHitSize;
        go.AddComponent<Button>();
        var mouse = go.AddComponent<OmakeMouse>();
        mouse.BaitPlate = plate;
        mouse.ParentRect = parent;
        go.SetActive(false);
        return mouse;
    }
}
