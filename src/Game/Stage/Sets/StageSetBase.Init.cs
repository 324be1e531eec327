using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Sets;

public partial class StageSetBase
{
    /// <summary>Once: click listeners with their numbers on the cats and on the items still to find, then every
    /// animation initialised. Items found before, and every item in no-limit play, are hidden and take no clicks.</summary>
    public virtual void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        var clicks = MyClickManager.Instance;
        catsSpriteRenderers = new SpriteRenderer?[Cats.Length];
        catsTransforms = new Transform?[Cats.Length];
        for (var n = 1; n < Cats.Length; n++)
        {
            if (Cats[n] is not { } cat)
            {
                continue;
            }
            clicks.addEventListener(cat, OnCat);
            clicks.setKey(cat, n);
            catsSpriteRenderers[n] = cat.GetComponent<SpriteRenderer>();
            catsTransforms[n] = cat.Transform;
        }
        var pro = Pro.Instance;
        itemsSpriteRenderers = new SpriteRenderer?[Items.Length];
        itemsTransforms = new Transform?[Items.Length];
        for (var n = 1; n < Items.Length; n++)
        {
            if (Items[n] is not { } item)
            {
                continue;
            }
            itemsSpriteRenderers[n] = item.GetComponent<SpriteRenderer>();
            itemsTransforms[n] = item.Transform;
            if (pro.GetStageItemStat(pro.lastStageNo, n) > 0 || pro.isEndless())
            {
                item.SetActive(false);
            }
            else
            {
                clicks.addEventListener(item, OnItem);
                clicks.setKey(item, n);
            }
        }
        foreach (var cat in AnimCats)
        {
            cat?.AnimInit();
        }
        foreach (var anim in BgAnims)
        {
            anim?.AnimInit();
        }
        foreach (var anim in BgAnimCats)
        {
            anim?.AnimInit();
        }
        initFlg = 1;
        SoundManager.Instance.ResetBgmPitch();
    }

    /// <summary>Makes decoration <paramref name="index"/> the theme's penalty area: a click on it is a miss and reaches
    /// nothing behind it. A picture without that decoration is logged and plays without the area.</summary>
    protected void SetPenaltyArea(int index)
    {
        if (index <= 0 || index >= BgAnims.Length || BgAnims[index] is not { } area)
        {
            Engine.Diagnostics.EngineLog.Error("[StageSet]: " + GetType().Name + " has no decoration " + index + " for its penalty area.");
            return;
        }
        var clicks = MyClickManager.Instance;
        clicks.addEventListener(area.GameObject, OnPenalty);
        clicks.setIsBubbleEvent(area.GameObject, false);
    }

    public void OnCat(MouseEvent e) => catTapFlg = MyClickManager.Instance.getKey(e);

    public void OnItem(MouseEvent e) => itemTapFlg = MyClickManager.Instance.getKey(e);

    public void OnPenalty(MouseEvent e) => penaltyFlg = 1;
}
