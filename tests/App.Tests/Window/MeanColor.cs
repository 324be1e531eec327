using System.Globalization;

namespace Kurunoki.App.Tests.Window;

/// <summary>The mean colour of a block of a picture, 0 to 1 a channel.</summary>
internal readonly record struct MeanColor(float R, float G, float B)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({R:F2}, {G:F2}, {B:F2})");
}
