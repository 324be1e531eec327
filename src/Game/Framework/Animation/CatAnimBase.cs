using System.Globalization;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Framework.Animation;

/// <summary>The base of every animated cat: a frame table stepped by elapsed time at a fixed number of slots a
/// second; entry n shows frame n, entry 0 keeps what is shown. It never runs by itself: its owner calls
/// <see cref="AnimInit"/> once and <see cref="AnimUpdate"/> every frame. The base draws "CatAnim" + number + "_" +
/// frame of the cat-animation atlas into the sprite renderer of its object, on scaled game time.</summary>
public class CatAnimBase : Behaviour
{
    public Image? catObjImage;
    public SpriteRenderer? catObjSpriteRenderer;
    public SpriteDataMaster? sdm;
    public RectTransform? catTransform;
    public int catAnimNo;
    public int[] CatAnims = [];
    public int initFlg;
    public int _isAnim;
    public int animAccelFactor = 1;
    public float animTime;
    public float animLastStartTime;

    private FrameNames? stageNames;
    private int stageNamesFor;

    /// <summary>Takes the sprite cache and the object's renderer, image and rectangle, then starts the table.
    /// A subclass fills its table (when <see cref="initFlg"/> is still 0) and then runs this.</summary>
    public virtual void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        initFlg = 1;
        sdm = SpriteDataMaster.Instance;
        catObjSpriteRenderer = GetComponent<SpriteRenderer>();
        catObjImage = GetComponent<Image>();
        catTransform = Transform as RectTransform;
        AnimReset();
        _isAnim = 1;
        AnimReset();
    }

    public virtual void AnimUpdate()
    {
        if (_isAnim == 0)
        {
            return;
        }
        var length = CatAnims.Length;
        if (length == 0)
        {
            // Nothing to step: stopped rather than restarted every frame.
            _isAnim = 0;
            return;
        }
        var t = (Time.TimeSinceStart - animLastStartTime) * animAccelFactor;
        animTime = t;
        if (t > length)
        {
            AnimReset();
            return;
        }
        var slot = (int)t;
        ChangeCatSpriteRenderer(slot < length ? CatAnims[slot] : 0);
    }

    /// <summary>Starts the table again from slot 0 now (initialising first when needed) and shows its first entry.</summary>
    public virtual void AnimReset()
    {
        AnimInit();
        animTime = 0f;
        animLastStartTime = Time.TimeSinceStart;
        if (CatAnims.Length > 0)
        {
            ChangeCatSpriteRenderer(CatAnims[0]);
        }
    }

    /// <summary>Shows frame <paramref name="animNo"/>; 0 keeps the current one. A frame the atlas lacks leaves the
    /// renderer with no sprite.</summary>
    public virtual void ChangeCatSpriteRenderer(int animNo)
    {
        if (animNo == 0 || sdm is null || !catObjSpriteRenderer.IsAlive())
        {
            return;
        }
        if (stageNames is null || stageNamesFor != catAnimNo)
        {
            stageNames = new FrameNames("CatAnim" + catAnimNo.ToString(CultureInfo.InvariantCulture) + "_");
            stageNamesFor = catAnimNo;
        }
        catObjSpriteRenderer.Sprite = sdm.getCatAnim(stageNames.Of(animNo));
    }

    public void AnimStart()
    {
        _isAnim = 1;
        AnimReset();
    }

    /// <summary>Stops the table; the current frame stays on screen.</summary>
    public void AnimStop() => _isAnim = 0;

    public int isAnim() => _isAnim;

    public void ChangeAnimAccelFactor(int accelFactor) => animAccelFactor = accelFactor;
}
