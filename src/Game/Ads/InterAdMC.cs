namespace Kurunoki.Game.Ads;

/// <summary>The game's static-interstitial cover: the base cover with its sleeping cat, which it initialises on its
/// first frame, steps every frame, plays from the start each time it opens and stops when it closes.</summary>
public sealed class InterAdMC : BaseInterAdMC
{
    /// <summary>The sleeping cat (set in the template).</summary>
    public CatAnimInterSleep? CatAnim;

    protected override void Start()
    {
        base.Start();
        CatAnim?.AnimInit();
    }

    protected override void Update()
    {
        base.Update();
        CatAnim?.AnimUpdate();
    }

    public override void _start(InterAdType interAdType)
    {
        base._start(interAdType);
        CatAnim?.AnimStart();
    }

    public override void _stop()
    {
        var wasShown = isStart;
        base._stop();
        if (wasShown)
        {
            CatAnim?.AnimStop();
        }
    }
}
