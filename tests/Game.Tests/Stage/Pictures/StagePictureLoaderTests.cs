/*
 * Loads the CAFE fixture through StagePictureLoader and compares the objects it builds with what
 * the drawing says: list slots, positions, sprites, colliders and references. Further tests feed
 * it stages without a usable picture and class names the registry does not know. The last two
 * follow the way out, where the bundle must be closed through Release and the picture destroyed
 * before its texture pages can be given back. The atlases and the parent object come from
 * StagePictureFixture.
 */
using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Cafe;
using Kurunoki.Game.Anim.StageCats;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Stage.Pictures;

/// <summary>The loader over the built fixture picture: the objects, lists, sprites, hit shapes and references it builds.</summary>
public sealed class StagePictureLoaderTests : StagePictureFixture
{
    /// <summary>
    /// Load answers null when there is no usable picture; throwing here stops a test at the load
    /// instead of at a later null reference.
    /// </summary>
    private StagePicture LoadCafe() => StagePictureLoader.Load("CAFE", Parent) ?? throw new InvalidOperationException("the fixture did not load");

    [Fact]
    public void EveryListIsOneBasedAndSizedToItsHighestNumber()
    {
        var picture = LoadCafe();

        Assert.Equal("StageSetCafe", picture.Root.Name);
        Assert.Same(Parent, picture.Root.Transform.Parent);
        // Each length is the highest number plus one for the empty slot 0: six cats give 7, three
        // items give 4, one other cat gives 2.
        Assert.Equal((7, 4, 2, 4, 3, 2), (picture.Cats.Length, picture.Items.Length, picture.OtherCats.Length, picture.AnimCats.Length, picture.BgAnims.Length, picture.BgAnimCats.Length));
        Assert.All(new[] { picture.Cats[0], picture.Items[0], picture.OtherCats[0] }, Assert.Null);
        Assert.Equal(Enumerable.Range(1, 6).Select(n => "cat" + n), picture.Cats.Skip(1).Select(c => c!.Name));
        // The slot and the class number are separate things: slots 1, 2 and 3 hold the stage cats
        // numbered 1, 13 and 25.
        Assert.Equal([1, 13, 25], picture.AnimCats.Skip(1).Select(c => c!.catAnimNo));
        Assert.Equal("backdrop", picture.BackGround!.Name);
        Assert.False(picture.AlertMask!.ActiveSelf);
        Assert.Equal(new Vector3(0, 350, 0), picture.HanabiOrigin!.Transform.LocalPosition);
        Assert.Equal(new Vector2(640, 900), picture.Size);
    }

    [Fact]
    public void OneDesignUnitIsOneWorldUnitAndPartsSitAtTheirPivot()
    {
        var picture = LoadCafe();
        var cat = picture.Cats[3]!;
        var renderer = cat.GetComponent<SpriteRenderer>()!;

        // The cat is a circle of radius 18 with a 3-unit outline and ears: 39 units across, centred on x = 0.
        Assert.Equal(0f, cat.Transform.Position.X, 0.01f);
        Assert.InRange(renderer.Bounds.Width, 38.5f, 40f);
        Assert.Equal(0f, renderer.Bounds.X + (renderer.Bounds.Width / 2), 0.5f);
        Assert.Equal(4, renderer.SortingOrder);
    }

    [Fact]
    public void ClickablePartsGetTheirHitShapesAndTheBackdropCoversThePicture()
    {
        var picture = LoadCafe();
        var cat = picture.Cats[1]!.GetComponent<PolygonCollider2D>()!;
        var cat1Centre = picture.Cats[1]!.Transform.Position;

        Assert.True(cat.OverlapPoint(new Vector2(cat1Centre.X, cat1Centre.Y - 5)));
        Assert.False(cat.OverlapPoint(new Vector2(cat1Centre.X + 40, cat1Centre.Y)));
        var backdrop = picture.BackGround!.GetComponent<BoxCollider2D>()!;
        // A picture of 640 by 900 centred on the origin ends at x = ±320 and y = ±450, so two
        // opposite corners are probed one unit inside and the top edge one unit outside.
        Assert.True(backdrop.OverlapPoint(new Vector2(-319, 449)));
        Assert.True(backdrop.OverlapPoint(new Vector2(319, -449)));
        Assert.False(backdrop.OverlapPoint(new Vector2(0, 451)));
        // A decoration that is not clickable gets no collider, so it cannot take a tap meant for
        // something else.
        Assert.Null(picture.BgAnims[1]!.GetComponent<Collider2D>());
    }

    [Fact]
    public void FlipBooksShowFrameOneFromTheSharedAtlasAndKeepTheirPiecesAndReferences()
    {
        var picture = LoadCafe();
        var flag = picture.BgAnims[1]!;

        Assert.Equal("BgAnime_CAFE_1_1", flag.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("CatAnim25_1", picture.AnimCats[3]!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // A piece is a child of its decoration and moves with it, unlike the reference below,
        // which hangs from the picture's root.
        var piece = flag.Transform.Find("RotateRaceTrans")!;
        Assert.Equal("CAFE_flag_RotateRaceTrans", piece.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // A reference is a sibling of its decoration, at its place in the picture, found through the decoration.
        var lane = flag.GetComponent<StageRefs>()!.GetArray("StartPosObjs")[1]!;
        Assert.Same(picture.Root.Transform, lane.Parent);
        Assert.Equal("StartPosObjs1", lane.GameObject.Name);
        Assert.Equal(new Vector3(-300, 350, 0), lane.LocalPosition);
        Assert.Null(lane.GameObject.GetComponent<SpriteRenderer>());
        Assert.Equal(0.5f, picture.BgAnims[2]!.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void APartTallerThanOneSpriteIsDrawnInBandsThatMeetWithoutAGap()
    {
        var picture = LoadCafe();
        var bands = new[] { "Band1", "Band2" }.Select(n => picture.BackGround!.Transform.Find(n)!.GameObject.GetComponent<SpriteRenderer>()!.Bounds).ToList();

        // Y is the lower edge of the bounds. Band1 is the upper band, so its top lies at 450 and
        // its lower edge must meet the top of Band2; the seam is held to 0.01, tighter than the
        // outer edges, because a gap there would show.
        Assert.Equal(450f, bands[0].Y + bands[0].Height, 0.5f);
        Assert.Equal(bands[0].Y, bands[1].Y + bands[1].Height, 0.01f);
        Assert.Equal(-450f, bands[1].Y, 0.5f);
    }

    [Fact]
    public void EveryClassThePicturesMayNameIsBuiltAndGetsItsOwnComponent()
    {
        var picture = LoadCafe();

        Assert.IsType<BgCafeWalkCatAnim>(picture.BgAnims[1]);
        Assert.IsType<CatAnim1>(picture.AnimCats[1]);
        // This log check covers only the classes the CAFE picture names; the registry check below
        // covers the rest.
        Assert.DoesNotContain(Logs.Lines, l => l.Message.Contains("is not built yet", StringComparison.Ordinal));

        // Every decoration class and stage cat the pictures may name is built.
        var stageCats = Enumerable.Range(1, StageClassRegistry.StageCatCount).Select(k => "CatAnim" + k);
        // The predicate is negated, so a failure reports a name for which IsBuilt is false.
        Assert.DoesNotContain(StageClassRegistry.DecorationClasses.Concat(stageCats), n => !StageClassRegistry.IsBuilt(n));
    }

    [Fact]
    public void AnUnknownClassIsAnErrorAndStillGetsTheBase()
    {
        var go = new GameObject("odd", typeof(RectTransform));
        go.AddComponent<SpriteRenderer>();

        // GetType is compared exactly, because a derived decoration would also pass as a
        // BgAnimBase. The stage cat's fallback shows in its number 0, and each of the two calls
        // must log its own error.
        Assert.Equal(typeof(BgAnimBase), StageClassRegistry.AddDecoration(go, "BgNoSuchThingAnim").GetType());
        Assert.Equal(0, StageClassRegistry.AddStageCat(go, "CatAnim40").catAnimNo);
        Assert.Equal(2, Logs.Lines.Count(l => l.Message.Contains("unknown class", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three different failures: HORROR is never built, the ZOO table breaks off inside its parts
    /// array, and ALLEY is valid JSON with a part kind the loader does not know.
    /// </summary>
    [Theory]
    [InlineData("HORROR", "has no picture")]
    [InlineData("ZOO", "placement table of stage_ZOO is malformed")]
    [InlineData("ALLEY", "unknown kind \"spaceship\"")]
    public void AStageWithoutAUsablePictureGivesNoneAndOneLine(string tag, string expected)
    {
        // Set-up may already have logged, so only the lines after this count are held to exactly
        // one.
        var before = Logs.Lines.Count;

        Assert.Null(StagePictureLoader.Load(tag, Parent));

        var line = Assert.Single(Logs.Lines.Skip(before));
        Assert.Contains(expected, line.Message, StringComparison.Ordinal);
        // A failed load must leave nothing behind: no bundle held open and no half-built objects
        // under the parent.
        Assert.Null(StagePictureLoader.OpenBundle);
        Assert.Equal(0, Parent.ChildCount);
    }

    [Fact]
    public void LeavingTheStageLetsTheReleaseOfUnusedAssetsFreeItsPages()
    {
        var picture = LoadCafe();
        // Kept in a local, because OpenBundle no longer gives the bundle once it is released.
        var stage = StagePictureLoader.OpenBundle!;
        Host.Step();

        // The order matters: the bundle is closed and the root destroyed, then a frame passes so
        // the destruction takes effect, and only then are unused assets looked for. Sprites still
        // in use would keep their pages.
        StagePictureLoader.Release();
        EngineObject.Destroy(picture.Root);
        Host.Step();
        var release = Resources.UnloadUnusedAssets();
        Host.RunUntil(() => release.IsDone);

        Assert.False(stage.IsOpen);
        Assert.Contains("stage_CAFE/page0", release.ReleasedTextures);
        // The shared atlases stay stored in MainEngine, yet their pages are freed too once no
        // sprite of the picture uses them.
        Assert.Contains("resources_bganim_sprite/page0", release.ReleasedTextures);
        Assert.Contains("resources_catanim_sprite/page0", release.ReleasedTextures);
        Assert.Empty(SpriteDataMaster.Instance.AnimBgs);
    }

    [Fact]
    public void AfterTheFadersSceneChangeTheLeftStagesFramePagesAreGivenBack()
    {
        // Filled by the scene's build callback, which runs during the scene change, so it can be
        // read only after ChangeTo.
        StagePicture? picture = null;
        Host.World.Scenes.Register("Stage", _ =>
        {
            var scene = new GameObject("Stage");
            scene.AddComponent<PlaceholderScene>();
            scene.AddComponent<ReleaseOnLeave>();
            picture = StagePictureLoader.Load("CAFE", scene.Transform);
        });

        ChangeTo("Stage");
        var atlas = MainEngine.resources_bganim_sprite!;
        var frame = picture!.BgAnims[1]!.GetComponent<SpriteRenderer>()!.Sprite!;
        // While the page is loaded the atlas hands out the same sprite each time; without this the
        // NotSame check at the end would prove nothing.
        Assert.Same(frame, atlas.GetSprite(frame.Name));
        ChangeTo("TitleScene");

        // The frame's page was released with the scene, so the atlas decodes the sprite anew.
        Assert.Same(atlas, MainEngine.resources_bganim_sprite);
        Assert.NotSame(frame, atlas.GetSprite(frame.Name));
        Assert.Null(StagePictureLoader.OpenBundle);
    }

    /// <summary>What the stage scene does when it is left: close the picture's bundle.</summary>
    private sealed class ReleaseOnLeave : Behaviour
    {
        /// <summary>
        /// Runs when the scene's objects are destroyed, so the bundle is closed as part of the
        /// scene change itself.
        /// </summary>
        protected override void OnDestroy() => StagePictureLoader.Release();
    }
}
