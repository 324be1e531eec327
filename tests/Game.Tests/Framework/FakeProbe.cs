using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>A ray cast that answers the objects the test says are under the finger, nearest first.</summary>
internal sealed class FakeProbe : IHitProbe
{
    public List<GameObject> Under { get; } = [];

    public void CastAll(Vector2 screenPixel, List<GameObject> hits) => hits.AddRange(Under);
}
