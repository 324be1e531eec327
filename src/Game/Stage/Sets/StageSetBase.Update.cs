namespace Kurunoki.Game.Stage.Sets;

public partial class StageSetBase
{
    /// <summary>Steps the animations until time-up and turns a latched click into the number the scene takes;
    /// a cat beats an item clicked in the same frame.</summary>
    public virtual void StageUpdate()
    {
        var cat = catTapFlg;
        var item = itemTapFlg;
        catTapFlg = 0;
        itemTapFlg = 0;
        if (timeUpFlg > 0)
        {
            return;
        }
        CatAnimUpdate();
        BgAnimUpdate();
        BgAnimCatUpdate();
        if (cat > 0)
        {
            catGetFlg = cat;
        }
        else if (item > 0)
        {
            itemGetFlg = item;
        }
    }

    /// <summary>Called when the last-3-seconds countdown starts; nothing in most themes.</summary>
    public virtual void StartCountDownAnim()
    {
    }

    private void CatAnimUpdate()
    {
        foreach (var cat in AnimCats)
        {
            cat?.AnimUpdate();
        }
    }

    private void BgAnimUpdate()
    {
        foreach (var anim in BgAnims)
        {
            anim?.AnimUpdate();
        }
    }

    private void BgAnimCatUpdate()
    {
        foreach (var anim in BgAnimCats)
        {
            anim?.AnimUpdate();
        }
    }
}
