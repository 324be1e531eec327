using System.Collections.Concurrent;
using System.Globalization;
using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Cuts one stage picture into its sprites, its placement table and the sprites derived from it.</summary>
public static class StagePictureBuilder
{
    public const string BundlePrefix = "stage_";

    public const string PlacementName = "placement";

    public static string TagOf(string svgFile) => Path.GetFileNameWithoutExtension(svgFile);

    /// <summary>Reads and checks the picture; its sprites are cut when a bundle first asks for them.</summary>
    public static StagePictureBuild Build(string svgFile) => new(StageSvgReader.Read(svgFile, TagOf(svgFile)));

    /// <summary>Cuts the parts of the picture that pass the filter (each at 3 px per unit, frames and pieces included).</summary>
    internal static CutParts CutParts(StageSource source, Func<StagePart, bool> which)
    {
        var placed = new ConcurrentDictionary<string, PlacedPart>(StringComparer.Ordinal);
        var stageSprites = new ConcurrentBag<PreparedSprite>();
        var decoFrames = new ConcurrentBag<PreparedSprite>();
        var catFrames = new ConcurrentDictionary<int, IReadOnlyList<PreparedSprite>>();
        Run(source.Parts.Where(which).Select(part => (Action)(() => placed[part.Id] = CutPart(source, part, stageSprites, decoFrames, catFrames))));
        return new CutParts(
            placed,
            [.. stageSprites.OrderBy(s => s.Name, StringComparer.Ordinal)],
            [.. decoFrames.OrderBy(s => s.Name, StringComparer.Ordinal)],
            catFrames);
    }

    /// <summary>The icons of the target cats and the items, at 2 px per unit.</summary>
    internal static (IReadOnlyList<PreparedSprite> Cats, IReadOnlyList<PreparedSprite> Items) CutIcons(StageSource source)
    {
        var cats = new ConcurrentBag<PreparedSprite>();
        var items = new ConcurrentBag<PreparedSprite>();
        Run(source.Parts.Where(p => p.Kind is StageKinds.Cat or StageKinds.Item).Select(part => (Action)(() =>
        {
            if (part.Kind == StageKinds.Cat)
            {
                cats.Add(CutIcon(source, part, $"Cat_{source.Tag}_{part.No}"));
            }
            else
            {
                items.Add(CutIcon(source, part, $"Item_{source.Tag}_{part.No}"));
            }
        })));
        return ([.. cats.OrderBy(s => s.Name, StringComparer.Ordinal)], [.. items.OrderBy(s => s.Name, StringComparer.Ordinal)]);
    }

    private static void Run(IEnumerable<Action> jobs)
    {
        var errors = new ConcurrentBag<ContentBuildException>();
        Parallel.ForEach(jobs, job =>
        {
            try
            {
                job();
            }
            catch (ContentBuildException e)
            {
                errors.Add(e);
            }
        });
        if (!errors.IsEmpty)
        {
            throw new AggregateException(errors.OrderBy(e => e.Message, StringComparer.Ordinal));
        }
    }

    private static PlacedPart CutPart(
        StageSource source,
        StagePart part,
        ConcurrentBag<PreparedSprite> stageSprites,
        ConcurrentBag<PreparedSprite> decoFrames,
        ConcurrentDictionary<int, IReadOnlyList<PreparedSprite>> catFrames)
    {
        var ppu = StageCutter.PixelsPerUnit;
        var what = $"part \"{part.Id}\"";
        var hit = part.Kind == StageKinds.Background ? "picture" : part.Hit;
        var pointOnly = part.Kind == StageKinds.Origin || (part.Kind == StageKinds.Ref && !part.Element.Elements().Any());
        if (pointOnly)
        {
            return new PlacedPart(part, part.Pivot!.Value, [], [], null, []);
        }

        if (!part.IsFlipBook)
        {
            var own = StageCutter.Render(source, StageViews.Part(source, part), ppu);
            if (own.Image.OpaqueBounds() is null && part.Pivot is { } at && (part.Kind == StageKinds.Ref || part.Pieces.Count > 0))
            {
                // A marker drawn as a clear dot is a point; a decoration whose whole drawing is its moving pieces (a
                // carpet that flies on its own) is an empty holder that the pieces hang from.
                var holderPieces = part.Pieces.Select(piece => CutPiece(source, part, piece, stageSprites)).ToList();
                return new PlacedPart(part, at, [], [], null, holderPieces);
            }

            var cut = StageCutter.Cut(source, what, $"{source.Tag}_{part.Id}", own, ppu, part.Pivot, hit, StageKinds.MayTile(part.Kind));
            foreach (var sprite in cut.Sprites)
            {
                stageSprites.Add(sprite);
            }

            var pieces = part.Pieces.Select(piece => CutPiece(source, part, piece, stageSprites)).ToList();
            return new PlacedPart(part, cut.Pivot, [.. cut.Sprites.Select(s => s.Name)], [], cut.Hit, pieces);
        }

        // A flip-book: every frame shares the pivot of frame 1, so a frame swap never moves the part.
        var frameName = part.Kind == StageKinds.AnimCat
            ? $"CatAnim{part.Set}_"
            : $"BgAnime_{source.Tag}_{part.Set}_";
        var first = StageCutter.Cut(source, $"{what} frame 1", frameName + "1", StageCutter.Render(source, StageViews.Part(source, part, 1), ppu), ppu, part.Pivot, hit, mayTile: false);
        var frames = new List<PreparedSprite>(part.FrameCount) { first.Sprites[0] };
        for (var f = 2; f <= part.FrameCount; f++)
        {
            var cut = StageCutter.Cut(source, $"{what} frame {f}", frameName + f.ToString(CultureInfo.InvariantCulture), StageCutter.Render(source, StageViews.Part(source, part, f), ppu), ppu, first.Pivot, "none", mayTile: false);
            frames.Add(cut.Sprites[0]);
        }

        if (part.Kind == StageKinds.AnimCat)
        {
            catFrames[part.Set] = frames;
        }
        else
        {
            foreach (var frame in frames)
            {
                decoFrames.Add(frame);
            }
        }

        var placedPieces = part.Pieces.Select(piece => CutPiece(source, part, piece, stageSprites)).ToList();
        return new PlacedPart(part, first.Pivot, [], [.. frames.Select(f => f.Name)], first.Hit, placedPieces);
    }

    private static PlacedPiece CutPiece(StageSource source, StagePart part, StagePiece piece, ConcurrentBag<PreparedSprite> stageSprites)
    {
        var ppu = StageCutter.PixelsPerUnit;
        var cut = StageCutter.Cut(source, $"part \"{part.Id}\" piece \"{piece.Name}\"", $"{source.Tag}_{part.Id}_{piece.Name}", StageCutter.Render(source, StageViews.Part(source, part, 1, piece.Name), ppu), ppu, piece.Pivot, "none", mayTile: false);
        stageSprites.Add(cut.Sprites[0]);
        return new PlacedPiece(piece.Name, cut.Sprites[0].Name, cut.Pivot);
    }

    private static PreparedSprite CutIcon(StageSource source, StagePart part, string name)
    {
        var ppu = StageCutter.IconPixelsPerUnit;
        var view = StageViews.Part(source, part);
        var raster = StageCutter.Render(source, view, ppu);
        // The icon rows, the board's circles and the hint rows show these at their own size: a long item (a wand, a
        // scarf) is drawn smaller so that it fits an icon slot, never larger.
        if (raster.Image.OpaqueBounds() is { } drawn && Math.Max(drawn.W, drawn.H) / ppu > StageCutter.IconMaxUnits)
        {
            raster = StageCutter.Render(source, view, ppu * StageCutter.IconMaxUnits / (Math.Max(drawn.W, drawn.H) / ppu));
        }
        var cut = StageCutter.Cut(source, $"part \"{part.Id}\"", name, raster, ppu, null, "none", mayTile: false);
        return cut.Sprites[0];
    }

    internal static PreparedSprite CutThumb(StageSource source)
    {
        var (x, y, w, h) = source.ThumbRect;
        var size = new SvgDocumentSize(0, 0, StageSource.Width, source.Height);
        RasterImage image;
        try
        {
            image = SvgRasterizer.RasterizeRegion(StageViews.Whole(source), size, (x, y, w, h), StageThumbs.PixelsWide, StageThumbs.PixelsHigh);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(source.File, e.Message, e);
        }

        return new PreparedSprite($"Thumb_{source.Tag}", source.File, image, 0.5, 0.5, StageThumbs.PixelsPerUnit, null, null);
    }
}

/// <summary>Some parts of a picture, cut: where each is placed, and the sprites they give each bundle.</summary>
internal sealed record CutParts(
    IReadOnlyDictionary<string, PlacedPart> Placed,
    IReadOnlyList<PreparedSprite> StageSprites,
    IReadOnlyList<PreparedSprite> DecorationFrames,
    IReadOnlyDictionary<int, IReadOnlyList<PreparedSprite>> CatFrames);

/// <summary>A part as placed: pivot in the picture (units, y down), its stage-bundle sprites or frame sprites, hit, pieces.</summary>
public sealed record PlacedPart(
    StagePart Part,
    (double X, double Y) Pivot,
    IReadOnlyList<string> Sprites,
    IReadOnlyList<string> Frames,
    IReadOnlyList<IReadOnlyList<float>>? Hit,
    IReadOnlyList<PlacedPiece> Pieces);

public sealed record PlacedPiece(string Name, string Sprite, (double X, double Y) Pivot);
