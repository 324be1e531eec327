using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>The ray cast the click router walks: every object hit at a screen pixel, nearest first.</summary>
public interface IHitProbe
{
    void CastAll(Vector2 screenPixel, List<GameObject> hits);
}
