using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Animation;

/// <summary>The base's slot stepping on scaled time, seen through the frames it asks its renderer for.</summary>
public sealed class CatAnimBaseTests : FrameworkFixture
{
    // A power of two, so that frame times add up exactly and a frame can land on the table's end.
    private const float Frame = 1f / 16f;

    /// <summary>A stage-style cat: ten slots at twenty a second, frame 2 then frame 3 from the sixth slot.</summary>
    private sealed class TableCat : CatAnimBase
    {
        public List<int> Asked { get; } = [];

        public override void AnimInit()
        {
            if (initFlg > 0)
            {
                return;
            }
            catAnimNo = 99;
            CatAnims = [2, 0, 0, 0, 0, 3, 0, 0, 0, 0];
            animAccelFactor = 20;
            base.AnimInit();
        }

        public override void ChangeCatSpriteRenderer(int animNo)
        {
            Asked.Add(animNo);
            base.ChangeCatSpriteRenderer(animNo);
        }
    }

    private TableCat NewCat()
    {
        var go = new GameObject("CatAnim99");
        go.AddComponent<SpriteRenderer>();
        return go.AddComponent<TableCat>();
    }

    private void Step(TableCat cat, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            cat.AnimUpdate();
        }
    }

    [Fact]
    public void SlotsAreSteppedByElapsedTimeAndTheTableRestartsOnlyOncePastItsEnd()
    {
        var cat = NewCat();
        cat.AnimUpdate();
        Assert.Empty(cat.Asked);

        cat.AnimInit();
        // Initialising resets twice, so the first entry is asked for twice.
        Assert.Equal([2, 2], cat.Asked);
        cat.Asked.Clear();

        Step(cat, 8);
        // 1/16 s a frame at 20 slots a second: slots 1.25, 2.5, 3.75, 5, 6.25, 7.5, 8.75, then exactly 10 (the end).
        Assert.Equal([0, 0, 0, 3, 0, 0, 0, 0], cat.Asked);
        Assert.Equal(10f, cat.animTime);
        cat.Asked.Clear();

        Step(cat, 1);
        Assert.Equal([2], cat.Asked);
        Assert.Equal(0f, cat.animTime);
    }

    [Fact]
    public void AFrameTheAtlasLacksLeavesTheRendererWithoutASpriteAndStartRestartsAtOnce()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, "resources_catanim_sprite"));
        MainEngine.StoreAtlas("resources_catanim_sprite", bundle!.LoadAsset<SpriteAtlas>("resources_catanim_sprite"));
        var cat = NewCat();
        var renderer = cat.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = SpriteDataMaster.Instance.getCatAnim("CatInterAnim_1");
        Assert.NotNull(renderer.Sprite);
        try
        {
            cat.AnimInit();
            // No picture draws a cat 99: the name is asked for, found missing, and the renderer emptied.
            Assert.True(cat.sdm!.AnimCats.TryGetValue("CatAnim99_2", out var found) && found is null);
            Assert.Null(renderer.Sprite);
        }
        finally
        {
            MainEngine.StoreAtlas("resources_catanim_sprite", null);
        }

        Step(cat, 5);
        cat.AnimStop();
        cat.Asked.Clear();
        Step(cat, 40);
        Assert.Empty(cat.Asked);

        cat.AnimStart();
        Assert.Equal([2], cat.Asked);
        Assert.Equal(1, cat.isAnim());
    }
}
