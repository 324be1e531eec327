/*
 * Gives callers access to cats and items by their 1-based number. Most lookups go through Part,
 * which turns a number out of range, an empty slot or a destroyed object into null, so they answer
 * with a default instead of throwing.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Sets;

public partial class StageSetBase
{
    /// <summary>
    /// A missing cat also gives 0, which can be a real coordinate; GetCatObject tells the two
    /// apart.
    /// </summary>
    public float GetCatPosX(int catNo) => Part(Cats, catNo)?.Transform.Position.X ?? 0f;

    public float GetCatPosY(int catNo) => Part(Cats, catNo)?.Transform.Position.Y ?? 0f;

    public float GetItemPosX(int itemNo) => Part(Items, itemNo)?.Transform.Position.X ?? 0f;

    public float GetItemPosY(int itemNo) => Part(Items, itemNo)?.Transform.Position.Y ?? 0f;

    public void ChangeCatActive(int catNo, bool isActive) => Part(Cats, catNo)?.SetActive(isActive);

    public void ChangeItemActive(int itemNo, bool isActive) => Part(Items, itemNo)?.SetActive(isActive);

    public bool GetCatActiveSelf(int catNo) => Part(Cats, catNo)?.ActiveSelf ?? false;

    public bool GetCatActiveInHierarchy(int catNo) => Part(Cats, catNo)?.ActiveInHierarchy ?? false;

    /// <summary>
    /// The highest number, not a count of cats present: empty slots are included, and the initial
    /// [null] gives 0.
    /// </summary>
    public int GetCatMax() => Cats.Length - 1;

    public int GetItemMax() => Items.Length - 1;

    /// <summary>
    /// Tests the range only, so it can be true where GetCatObject returns null.
    /// </summary>
    public bool IsCat(int catNo) => catNo >= 1 && catNo < Cats.Length;

    public GameObject? GetCatObject(int catNo) => Part(Cats, catNo);

    public bool IsTimeUpAnim() => timeUpAnimFlg > 0;

    private static GameObject? Part(GameObject?[] list, int n) =>
        n >= 1 && n < list.Length && list[n].IsAlive() ? list[n] : null;
}
