using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>A bare play area at the centre of the bonus scene's play band, with the bonus atlas and the UI kit
/// loaded, a camera for the ray cast, the games' effects recorded and their random draws in the test's hand. The
/// clock steps by a power of two, so that times add up exactly.</summary>
public sealed class OmakeGameWorld : FrameworkFixture
{
    public const float Frame = 1f / 32f;

    private const string Atlas = "resources_omake_sprite";

    private readonly AssetBundle atlasBundle;

    public OmakeGameWorld()
    {
        MainEngine.resources = Open(MainEngine.ResourcesBundleName);
        atlasBundle = Open(Atlas);
        Assert.True(MainEngine.StoreAtlas(Atlas, atlasBundle.LoadAsset<SpriteAtlas>(Atlas)));
        SceneCamera.Add();
        MyClickManager.Probe = new RaycastHitProbe();
        PlayArea = new GameObject("PlayArea", typeof(RectTransform)).Transform;
        PlayArea.LocalPosition = new Vector3(0f, 80f, 0f);
        OmakeSetBase.PlayEffect = Effects.Add;
        OmakeSetBase.Draw = NextDraw;
    }

    public Transform PlayArea { get; }

    public List<string> Effects { get; } = [];

    /// <summary>Values the next random draws return, in order; once empty, a draw answers <see cref="Fallback"/>.</summary>
    public Queue<int> Draws { get; } = new();

    /// <summary>Every draw asked for, as (min, max).</summary>
    public List<(int Min, int Max)> DrawsAsked { get; } = [];

    /// <summary>What a draw answers when none is queued: the lower or the upper bound.</summary>
    public bool Fallback { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    /// <summary>Steps the clock and the game, as the bonus scene does every frame.</summary>
    public void Play(OmakeSetBase game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            game.StageUpdate();
        }
    }

    public void PlaySeconds(OmakeSetBase game, float seconds) => Play(game, (int)MathF.Round(seconds / Frame));

    /// <summary>The screen pixel of a world point.</summary>
    public static Vector2 PixelOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public override void Dispose()
    {
        OmakeSetBase.PlayEffect = OmakeSetBase.DefaultPlayEffect;
        OmakeSetBase.Draw = Kurunoki.Game.Util.MyUtil.xGetRandom;
        MainEngine.StoreAtlas(Atlas, null);
        atlasBundle.Unload(true);
        MainEngine.ResetResources();
        MyClickManager.Probe = null;
        base.Dispose();
    }

    private int NextDraw(int min, int max)
    {
        DrawsAsked.Add((min, max));
        if (Draws.TryDequeue(out var value))
        {
            Assert.InRange(value, min, max);
            return value;
        }
        return Fallback ? max : min;
    }

    private static AssetBundle Open(string name)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name));
        Assert.True(bundle is not null, $"bundle \"{name}\" did not open");
        return bundle;
    }
}
