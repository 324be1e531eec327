using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Rendering.Particles;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    public const string CatDiscoverSe = "CatDiscoverSE";
    public const string CatCollectSe = "CatCollectSE";
    public const string ItemGetSe = "ItemGetSE";
    public const float JumpHeight = 100f;

    /// <summary>A found cat: hidden, an effect flies from it to its icon, and its check mark pops in; the last cat
    /// found in play records the clear at once and waits for the effects to end.</summary>
    public void StartCatGetAnim(int catNo)
    {
        if (selectStageClass is not { } set || catNo <= 0 || catNo >= set.Cats.Length)
        {
            return;
        }
        if (!catGetAnims[catNo].IsAlive())
        {
            SoundManager.Instance.playSE(CatDiscoverSe);
            var effect = NewEffect(set.GetCatPosX(catNo), set.GetCatPosY(catNo), out var particles);
            catGetAnims[catNo] = effect;
            catGetAnimParticleSystems[catNo] = particles;
            set.ChangeCatActive(catNo, false);
            if (effect is not null)
            {
                FlyTo(effect, Icon(targetCats, catNo), () => CatGetAnimEnd(catNo));
            }
            else
            {
                CatGetAnimEnd(catNo);
            }
        }
        if (sceneStat is (int)SCENE_STAT.TIME_TO_LOCK or (int)SCENE_STAT.TIME_TO_LOOK_COUNTDOWN && !AnyCatShown(set))
        {
            Pro.Instance.ChangeStageStat(stageNo, (int)Pro.STAGE_STAT.WAITING_CLEAR);
            draggable?.stopDraggble();
            ChangeSceneStat(SCENE_STAT.CLEAR_DELAY);
            HideCountDownDigits();
            StartCoroutine(CheckAllCatGet());
        }
    }

    public void CatGetAnimEnd(int catNo)
    {
        StopEffect(catGetAnims[catNo], catGetAnimParticleSystems[catNo]);
        var icon = Icon(targetCats, catNo);
        var mark = Icon(getMarks, catNo);
        var markImage = mark?.GetComponent<Image>();
        if (mark is not null)
        {
            mark.SetActive(true);
            mark.Transform.LocalScale = new Vector3(1.2f, 1.2f, 0f);
        }
        if (markImage is not null)
        {
            markImage.Color = markImage.Color with { A = 0f };
        }
        var sequence = Tweens.Sequence();
        if (icon is not null)
        {
            sequence.Append(icon.Transform.ShakeLocalScale(1f, 1.2f, 10, 90f, fadeOut: true));
        }
        if (mark is not null)
        {
            sequence.Append(mark.Transform.TweenLocalScale(1f, 1f));
            if (markImage is not null)
            {
                sequence.Join(markImage.TweenAlpha(1f, 1f));
            }
        }
        if (icon is null && mark is null)
        {
            sequence.AppendInterval(2f);
        }
        sequence.OnComplete(() => CatCollectAnimEnd(catNo));
        var pro = Pro.Instance;
        pro.RepetitionVibrate();
        pro.PlayCatSe();
    }

    public void CatCollectAnimEnd(int catNo)
    {
        SoundManager.Instance.playSE(CatCollectSe);
        catCollects[catNo] = 1;
    }

    /// <summary>A found item is recorded at once (it never ends the stage), hidden, and flies to its icon.</summary>
    public void StartItemGetAnim(int itemNo)
    {
        if (selectStageClass is not { } set || itemNo <= 0 || itemNo >= set.Items.Length || itemGetAnims[itemNo].IsAlive())
        {
            return;
        }
        Pro.Instance.SetStageItemStat(stageNo, itemNo);
        SoundManager.Instance.playSE(CatDiscoverSe);
        var effect = NewEffect(set.GetItemPosX(itemNo), set.GetItemPosY(itemNo), out var particles);
        itemGetAnims[itemNo] = effect;
        itemGetAnimParticleSystems[itemNo] = particles;
        set.ChangeItemActive(itemNo, false);
        if (effect is not null)
        {
            FlyTo(effect, Icon(targetItems, itemNo), () => ItemGetAnimEnd(itemNo));
        }
        else
        {
            ItemGetAnimEnd(itemNo);
        }
    }

    public void ItemGetAnimEnd(int itemNo)
    {
        StopEffect(itemGetAnims[itemNo], itemGetAnimParticleSystems[itemNo]);
        Icon(targetItems, itemNo)?.Transform.ShakeLocalScale(1f, 1.2f, 10, 90f, fadeOut: true);
        if (itemNo < targetItemImage.Length && targetItemImage[itemNo] is { } image)
        {
            image.Color = Color.White;
        }
        Pro.Instance.RepetitionVibrate();
        SoundManager.Instance.playSE(ItemGetSe);
    }

    private static bool AnyCatShown(Sets.StageSetBase set)
    {
        for (var n = 1; n < set.Cats.Length; n++)
        {
            if (set.GetCatActiveSelf(n) || set.GetCatActiveInHierarchy(n))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An instance of the found effect at a world point, or none (logged once by the layout) without a template.</summary>
    private GameObject? NewEffect(float x, float y, out ParticleSystem? particles)
    {
        particles = null;
        if (CatGetParticle is null)
        {
            return null;
        }
        var effect = EngineObject.Instantiate(CatGetParticle);
        effect.Transform.Position = new Vector3(x, y, 0f);
        effect.Transform.LocalEulerAngles = Vector3.Zero;
        effect.SetActive(true);
        particles = effect.GetComponent<ParticleSystem>();
        particles?.Play();
        return effect;
    }

    // Half a second's pause, then one jump of height 100 to the icon over 1 s.
    private static void FlyTo(GameObject effect, GameObject? icon, Action done)
    {
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(0.5f);
        if (icon is not null)
        {
            var p = icon.Transform.Position;
            sequence.Append(effect.Transform.TweenJump(new Vector3(p.X, p.Y, 0f), JumpHeight, 1, 1f));
        }
        else
        {
            sequence.AppendInterval(1f);
        }
        sequence.OnComplete(done);
    }

    /// <summary>Stops the effect's emission. The effect removes itself once its last particle has died; should it
    /// not (no particle system, or the object made inactive), it is removed once that time has passed anyway, so
    /// the clear never waits for ever.</summary>
    private static void StopEffect(GameObject? effect, ParticleSystem? particles)
    {
        if (!effect.IsAlive())
        {
            return;
        }
        if (particles.IsAlive())
        {
            particles.StopAction = ParticleStopAction.Destroy;
            particles.Stop();
            EngineObject.Destroy(effect, particles.StartLifetime.Max + 0.1f);
        }
        else
        {
            EngineObject.Destroy(effect);
        }
    }

    private static GameObject? Icon(GameObject?[] icons, int n) => n >= 1 && n < icons.Length ? icons[n] : null;
}
