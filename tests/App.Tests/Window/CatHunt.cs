using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;
using Kurunoki.Game.Stage;

namespace Kurunoki.App.Tests.Window;

/// <summary>Taps in a stage scene as a player would, judged by what lies first under the stage's hit area: a point on
/// a cat, a point of bare backdrop (a wrong tap), and every cat of the picture tapped where it shows, one after the
/// other, to the clear. Shared by the scenarios that play a stage with the scripted mouse.</summary>
internal sealed class CatHunt(RaylibHost host, GameScene scene, Action<Vector2> press, Func<IEnumerable> drained)
{
    private static readonly List<RaycastHit> Hits = [];

    /// <summary>Taps repeated because a slow frame stretched the first past the tap's time.</summary>
    public int TapsAgain { get; private set; }

    /// <summary>The game clock (scaled seconds) in the first frame without the last cat: the frame of its find.</summary>
    public double LastFindTime { get; private set; }

    public int Found { get; private set; }

    /// <summary>Scaled seconds of the game's clock, which the stage's timings count.</summary>
    public static double GameTime => EngineWorld.Current.Clock.Time;

    /// <summary>Every cat, tapped where it shows; <paramref name="afterFind"/> runs with the cat's number a moment
    /// after each find, once its effect has started.</summary>
    public IEnumerable FindEveryCat(Action<int>? afterFind = null)
    {
        var set = scene.selectStageClass ?? throw new InvalidOperationException("the stage scene has no picture set");
        for (var n = 1; n < set.Cats.Length; n++)
        {
            if (set.Cats[n] is not { } cat)
            {
                continue;
            }
            // A tap that a very slow frame stretched past the tap's time finds nothing; the player taps again.
            for (var attempt = 0; cat.ActiveSelf && attempt < 3; attempt++)
            {
                TapsAgain += attempt > 0 ? 1 : 0;
                press(PointOn(scene, cat));
                var giveUp = host.Now + 1.0;
                while (cat.ActiveSelf && host.Now < giveUp)
                {
                    yield return null;
                }
            }
            if (cat.ActiveSelf)
            {
                throw new InvalidOperationException("three taps on cat " + n + " found nothing");
            }
            LastFindTime = GameTime;
            Found++;
            yield return drained();
            var until = host.Now + 0.3;
            while (host.Now < until)
            {
                yield return null;
            }
            afterFind?.Invoke(n);
        }
    }

    /// <summary>A point of the picture where the first thing under the hit area is the backdrop: a wrong tap.</summary>
    public static Vector2 BackgroundPoint(GameScene scene)
    {
        var set = scene.selectStageClass!;
        var centre = OnScreen(set.BackGround!.Transform.Position);
        for (var dy = 0; dy < 400; dy += 23)
        {
            for (var dx = -150; dx <= 150; dx += 37)
            {
                var at = centre + new Vector2(dx, dy);
                if (FirstUnderHitArea(scene, at) == set.BackGround)
                {
                    return at;
                }
            }
        }
        Raycaster.RaycastAll(centre, Hits);
        throw new InvalidOperationException("no point of the picture shows only its backdrop; at its centre: "
            + string.Join(", ", Hits.Select(h => h.GameObject.Name + (h.IsUI ? " (UI)" : ""))));
    }

    /// <summary>A point near the cat's pivot where the cat is the first thing under the hit area.</summary>
    public static Vector2 PointOn(GameScene scene, GameObject cat)
    {
        var pivot = OnScreen(cat.Transform.Position);
        for (var r = 0; r <= 40; r += 4)
        {
            for (var a = 0; a < 360; a += 30)
            {
                var at = pivot + (r * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
                if (FirstUnderHitArea(scene, at) == cat)
                {
                    return at;
                }
            }
        }
        throw new InvalidOperationException("no point near " + cat.Name + " reaches it through the hit area of " + scene.selectStageClass?.Name);
    }

    private static GameObject? FirstUnderHitArea(GameScene scene, Vector2 screen)
    {
        Raycaster.RaycastAll(screen, Hits);
        var index = Hits.FindIndex(h => h.GameObject == scene.StageHitArea);
        return index >= 0 && index + 1 < Hits.Count ? Hits[index + 1].GameObject : null;
    }

    private static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(new Vector2(world.X, world.Y));
}
