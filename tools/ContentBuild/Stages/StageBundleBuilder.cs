/*
 * Assembles one stage's bundle: it checks the picture's tag against the stage list, fetches the
 * built picture, packs its sprites into atlas pages and adds pages, sprite records and placement
 * text to a writer. The writer is returned unsaved, along with the atlas result.
 */
using Kurunoki.ContentBuild.Atlases;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Builds "stage_&lt;TAG&gt;": the picture's part sprites and its "placement" table.</summary>
public static class StageBundleBuilder
{
    public static (BundleWriter Writer, AtlasBuildResult Atlas) Build(BundlePlan plan, StagePictureSet pictures)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(pictures);
        // The plan must hold exactly one stage picture; Single throws otherwise.
        var svg = plan.StagePictures.Single();
        var tag = StagePictureBuilder.TagOf(svg);
        var stageData = plan.Inputs.FirstOrDefault(f => Path.GetFileName(f) == "StageData.tsv");
        // A missing StageData.tsv gives the same error as an unknown tag. Checking first rejects a
        // misnamed picture before it is fetched.
        if (stageData is null || !StageCatTable.ReadStageOrder(stageData).Contains(tag))
        {
            throw new ContentBuildException(svg, $"\"{tag}\" is not a TAG of StageData; a picture is named <TAG>.svg", null);
        }

        var picture = pictures.Get(svg);
        var atlas = AtlasComposer.Compose(picture.StageSprites);
        var writer = new BundleWriter(plan.Name);
        for (var page = 0; page < atlas.Pages.Count; page++)
        {
            writer.AddPage(page, PngCodec.EncodePage(atlas.Pages[page]));
        }

        foreach (var record in atlas.Sprites)
        {
            writer.AddSprite(record);
        }

        writer.AddText(StagePictureBuilder.PlacementName, picture.Placement);
        return (writer, atlas);
    }
}
