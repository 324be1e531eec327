/*
 * Swaps a finger image between two pictures in an endless loop while its tutorial page is shown.
 * AnimInit has to run first, because ChangeSprite sets no picture without the Image it finds.
 * AnimStart activates the object and starts the sequence, whose completion calls TweenStart again,
 * and AnimStop ends it.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Stage.Tutorial;

/// <summary>The pinching finger: its picture alternates between spreading and closing every second of real time
/// (the tutorial holds the game's time scale at 0), starting with spreading each time its page is shown.</summary>
public sealed class TutorialPinchFinger : TutorialFingerBase
{
    public const string SpritePrefix = "チュートリアル_02";
    private const float HoldSeconds = 1f;

    public Sequence? sequence;

    public Image? FingerImage;

    /// <summary>
    /// ChangeSprite appends an entry to the prefix to form the picture's name; the sequence uses
    /// entries 1 and 2.
    /// </summary>
    public string[] spriteName = ["なし", "ピンチアウト", "ピンチイン"];

    public override void AnimInit() => FingerImage = GetComponent<Image>();

    public override void AnimStart()
    {
        base.AnimStart();
        TweenStart();
    }

    public override void AnimStop()
    {
        sequence?.Kill();
        // With no sequence kept, the next AnimStart builds a new one that begins at entry 1.
        sequence = null;
        base.AnimStop();
    }

    public void ChangeSprite(int spriteNo)
    {
        var name = SpritePrefix + spriteName[spriteNo];
        EngineLog.Debug("参照画像名=" + name);
        if (FingerImage is null)
        {
            return;
        }
        var sprite = SpriteDataMaster.Instance.getGameAnim(name);
        if (sprite is null)
        {
            EngineLog.Warning("[TutorialPinchFinger]: the picture \"" + name + "\" is missing; the finger is hidden.");
        }
        FingerImage.Sprite = sprite;
        // Enabled is set on each change, so a picture found later shows the finger again.
        FingerImage.Enabled = sprite is not null;
    }

    private void TweenStart()
    {
        // A sequence that is still active is rewound and reused; otherwise a new one is built, so
        // the loop goes on either way.
        if (sequence is { IsActive: true })
        {
            sequence.Restart();
            return;
        }
        sequence = Tweens.Sequence()
            .AppendCallback(() => ChangeSprite(1))
            .AppendInterval(HoldSeconds)
            .AppendCallback(() => ChangeSprite(2))
            .AppendInterval(HoldSeconds)
            .OnComplete(TweenStart)
            .SetUnscaled()
            .SetLink(GameObject);
    }
}
