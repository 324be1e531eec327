/*
 * Compares the names the game's code asks for with the contents of the built bundles under the
 * streaming assets path. Two static providers turn names into theory rows: DeclaredClips reads
 * sound constants from Pro by reflection, and AnimationFrames joins sprite prefixes with frame
 * numbers. Each row then goes to a test that opens the bundle through Open and looks the name up
 * in it. The providers touch no bundle; the loading needs the headless host, which each test case
 * creates and disposes.
 */
using System.Reflection;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Tests.Content;

/// <summary>Every clip and sprite the game's code asks for by name is in the bundles the build wrote.</summary>
public sealed class RequestedAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so each row gets its own host and no
    /// loaded bundle carries over.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The sound names the progress model declares, with the bundle each is loaded from.</summary>
    public static TheoryData<string, string> DeclaredClips()
    {
        var data = new TheoryData<string, string>();
        foreach (var field in typeof(Pro).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral keeps constants and drops static readonly fields; GetRawConstantValue
            // below works on constants alone.
            if (!field.IsLiteral || field.FieldType != typeof(string))
            {
                continue;
            }
            var value = (string)field.GetRawConstantValue()!;
            // The field name's prefix picks the bundle, so a constant with neither prefix adds no
            // row here and goes unchecked.
            if (field.Name.StartsWith("SE_SYSTEM_", StringComparison.Ordinal))
            {
                data.Add(Pro.BUNDLE_NAME_SE_DEF, value);
            }
            else if (field.Name.StartsWith("SE_CAT_", StringComparison.Ordinal))
            {
                data.Add(Pro.BUNDLE_NAME_SE_CAT, value);
            }
        }
        // These names are made at run time from a prefix and a number, so reflection can't find
        // them; the loop ends at 11 and must grow with the voices.
        for (var voice = 1; voice <= 11; voice++)
        {
            data.Add(Pro.BUNDLE_NAME_SE_CAT, Pro.SE_GET_CAT_PREFIX + voice);
        }
        data.Add(Pro.BUNDLE_NAME_BGM_PREFIX + Pro.BGM_MAIN, Pro.BGM_MAIN);
        return data;
    }

    [Theory]
    [MemberData(nameof(DeclaredClips))]
    public void EveryDeclaredClipIsInItsBundle(string bundleName, string clip)
    {
        var bundle = Open(bundleName);
        Assert.NotNull(bundle.LoadAsset<AudioClip>(clip));
    }

    /// <summary>The frames the screen cats and the pre-video television ask their atlases for.</summary>
    public static TheoryData<string, string> AnimationFrames()
    {
        var data = new TheoryData<string, string>();
        // The stepping cat shows frames 1 to 3 (0 is its resting pose between steps), the sleeping cat 1 to 4.
        foreach (var n in new[] { 1, 2, 3 })
        {
            data.Add("resources_catanim_sprite", CatAnimLoadingStepping.SpritePrefix + n);
        }
        foreach (var n in new[] { 1, 2, 3, 4 })
        {
            data.Add("resources_catanim_sprite", CatAnimInterSleep.SpritePrefix + n);
        }
        foreach (var n in new[] { 1, 2 })
        {
            data.Add("resources_titleanim_sprite", CatTitleAnim.SpritePrefix + n);
            data.Add("resources_gameanim_sprite", PreInter.SpritePrefix + n);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AnimationFrames))]
    public void EveryAnimationFrameIsInItsAtlas(string atlasName, string frame)
    {
        // The atlas asset has the same name as its bundle, so one string serves for both lookups.
        var atlas = Open(atlasName).LoadAsset<SpriteAtlas>(atlasName);
        Assert.NotNull(atlas);
        Assert.True(atlas.GetSprite(frame) is Sprite, $"missing sprite \"{frame}\"");
    }

    private static AssetBundle Open(string name)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name));
        Assert.True(bundle is not null, $"bundle \"{name}\" did not open");
        return bundle;
    }
}
