using System.Globalization;

namespace Kurunoki.Game.Framework.Animation;

/// <summary>Sprite names of one flip-book, prefix + frame number, built once per number so that a running
/// animation does not build a text every frame.</summary>
public sealed class FrameNames
{
    private string[] names = [];

    public FrameNames(string prefix)
    {
        Prefix = prefix ?? "";
    }

    public string Prefix { get; }

    /// <summary>The name of frame <paramref name="frame"/>: the prefix and the number in decimal.</summary>
    public string Of(int frame)
    {
        if (frame < 0 || frame > 1024)
        {
            // Out of any table's range: named, not cached.
            return Prefix + frame.ToString(CultureInfo.InvariantCulture);
        }
        if (frame >= names.Length)
        {
            Array.Resize(ref names, frame + 1);
        }
        return names[frame] ??= Prefix + frame.ToString(CultureInfo.InvariantCulture);
    }
}
