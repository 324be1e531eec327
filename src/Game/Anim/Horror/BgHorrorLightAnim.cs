using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>
/// A flickering lamp: lit (frame 1) for 3 to 5 s, a blink, lit again for 3 to 5 s, a double blink; each lamp
/// draws its own waits. Lamp n draws set n + 1. A lamp whose number the scene did not give takes it from the set
/// of the frame its picture placed ("BgAnime_HORROR_&lt;set&gt;_1").
/// </summary>
public sealed class BgHorrorLightAnim : BgAnimBase
{
    private const string LampTag = "BgAnime_HORROR_";

    /// <summary>The lamp's number; below 0 when not given, then read from the placed frame.</summary>
    public int lightNo = -1;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        if (lightNo < 0)
        {
            lightNo = NumberFromPlacedFrame();
        }

        spriteTagStr = LampTag;
        targetAnimNo = lightNo + 1;
        TargetAnims = [.. FlipLists.FirstOnly];
        base.AnimInit();
        _isAnim = 0;
        BgTweenStart();
    }

    private void BgTweenStart() => Repeat(s => s
        .AppendInterval(MyUtil.xGetRandom(3, 5)).AppendCallback(() => ChangeAnimSprite(2))
        .AppendInterval(0.1f).AppendCallback(() => ChangeAnimSprite(1))
        .AppendInterval(MyUtil.xGetRandom(3, 5)).AppendCallback(() => ChangeAnimSprite(2))
        .AppendInterval(0.1f).AppendCallback(() => ChangeAnimSprite(1))
        .AppendInterval(0.1f).AppendCallback(() => ChangeAnimSprite(2))
        .AppendInterval(0.1f).AppendCallback(() => ChangeAnimSprite(1)));

    private int NumberFromPlacedFrame()
    {
        var name = GetComponent<Engine.Rendering.SpriteRenderer>()?.Sprite?.Name ?? "";
        if (name.StartsWith(LampTag, StringComparison.Ordinal) && name.EndsWith("_1", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(LampTag.Length, name.Length - LampTag.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var set) && set >= 2)
        {
            return set - 1;
        }

        EngineLog.Warning($"[BgHorrorLightAnim]: \"{GameObject.Name}\" has no lamp number and no placed lamp frame (\"{name}\"); it is lamp 1.");
        return 1;
    }
}
