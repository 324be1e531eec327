/*
 * Runs one content build from start to finish. Run locks the output folder, gets the plans from
 * ContentPlanner and handles them in parallel: a plan is skipped when its stored input hash still
 * matches, otherwise BuildOne hands it to the builder for its kind. The plans share one
 * StagePictureSet and collect names and problems in concurrent bags, so a broken source in one
 * bundle does not stop the others. Stale bundles are removed and the stage sheet is considered
 * only after the loop, because the sheet depends on what was built and what failed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Kurunoki.ContentBuild.Atlases;
using Kurunoki.ContentBuild.Sound;
using Kurunoki.ContentBuild.Stages;
using Kurunoki.ContentBuild.Texts;

namespace Kurunoki.ContentBuild;

/// <summary>
/// Builds the game's content from a content folder into an output folder: StreamingAssets/&lt;bundle&gt;,
/// Resources/TEXT and Resources/CSV. Bundles whose inputs (and the tool) are unchanged since the last run are
/// skipped; atlas bundles also get a review contact sheet.
/// </summary>
public sealed class ContentBuilder
{
    private readonly string contentDirectory;
    private readonly string outputDirectory;
    private readonly string reviewDirectory;

    public ContentBuilder(string contentDirectory, string outputDirectory, string? reviewDirectory = null)
    {
        this.contentDirectory = Path.GetFullPath(contentDirectory);
        this.outputDirectory = Path.GetFullPath(outputDirectory);
        // Without a review folder the sheets go beside the output folder: for an output of /a/out
        // they land in /a/content-review.
        this.reviewDirectory = Path.GetFullPath(reviewDirectory ?? Path.Combine(this.outputDirectory, "..", "content-review"));
    }

    public string StreamingAssetsDirectory => Path.Combine(outputDirectory, "StreamingAssets");

    public string ResourcesDirectory => Path.Combine(outputDirectory, "Resources");

    public string ReviewDirectory => reviewDirectory;

    /// <summary>
    /// Holds one .sha256 file per bundle with the input hash of its last successful build. Deleting
    /// the folder forces a full rebuild.
    /// </summary>
    private string StateDirectory => Path.Combine(outputDirectory, ".state");

    public BuildSummary Run()
    {
        var clock = Stopwatch.StartNew();
        if (!Directory.Exists(contentDirectory))
        {
            // Returned as an error before the lock is taken, so a mistyped content path does not
            // create an output folder.
            return new BuildSummary([], [], [new ContentBuildException(contentDirectory, "the content folder does not exist", null)], clock.Elapsed);
        }

        // Held until Run returns, so the skip checks, writes and deletions below do not mix with
        // those of another run. When the wait times out, the ContentBuildException leaves Run
        // instead of landing in the summary.
        using var gate = BuildLock.Acquire(outputDirectory, TimeSpan.FromMinutes(5));
        Directory.CreateDirectory(StreamingAssetsDirectory);
        Directory.CreateDirectory(ResourcesDirectory);
        Directory.CreateDirectory(StateDirectory);

        var plans = ContentPlanner.Plan(contentDirectory);
        // Shared by the parallel plans and used again for the stage sheet, since several bundles
        // draw on the same pictures.
        var pictures = new StagePictureSet();
        var built = new ConcurrentBag<string>();
        var upToDate = new ConcurrentBag<string>();
        var errors = new ConcurrentBag<ContentBuildException>();
        Parallel.ForEach(plans, plan =>
        {
            try
            {
                // Hashing is inside the try, so an unreadable input becomes an error of this
                // bundle alone.
                var hash = InputHasher.Hash(plan);
                var statePath = StatePath(plan);
                if (OutputExists(plan) && File.Exists(statePath) && File.ReadAllText(statePath) == hash)
                {
                    upToDate.Add(plan.Name);
                    return;
                }

                // Forget the old fingerprint first: a build that fails half-way must not look up to date next time.
                File.Delete(statePath);
                BuildOne(plan, pictures);
                // The hash was taken before the build, so an input edited while building will
                // differ from it on the next run and cause a rebuild.
                AtomicFile.WriteText(statePath, hash);
                built.Add(plan.Name);
            }
            catch (ContentBuildException e)
            {
                errors.Add(e);
            }
            catch (AggregateException e) when (e.InnerExceptions.All(x => x is ContentBuildException))
            {
                // Unpacked so that each problem is reported with its own file. An aggregate that
                // holds another exception type is not caught here.
                foreach (var inner in e.InnerExceptions)
                {
                    errors.Add((ContentBuildException)inner);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                // These exceptions carry no source file, so the error points to the bundle's
                // source folder and names the bundle. Exception types outside this list end the
                // run.
                errors.Add(new ContentBuildException(plan.SourceDirectory, $"bundle {plan.Name} failed: {e.Message}", e));
            }
        });

        RemoveStaleBundles(plans);
        WriteStageSheet(plans, pictures, built, errors);
        // The bags fill in whatever order the threads finish, so the lists are sorted to keep the
        // report stable between runs.
        return new BuildSummary(
            [.. built.Order(StringComparer.Ordinal)],
            [.. upToDate.Order(StringComparer.Ordinal)],
            // A broken picture fails every bundle that takes sprites from it: report each problem once.
            [.. errors.DistinctBy(e => e.Message).OrderBy(e => e.Message, StringComparer.Ordinal)],
            clock.Elapsed);
    }

    /// <summary>
    /// Called from several threads at once. Problems are thrown to Run, which turns them into
    /// errors and leaves the bundle without a state file.
    /// </summary>
    private void BuildOne(BundlePlan plan, StagePictureSet pictures)
    {
        switch (plan.Kind)
        {
            case BundleKind.Atlas:
            case BundleKind.GrayAtlas:
                var (writer, atlas) = AtlasBundleBuilder.Build(plan, pictures);
                writer.Write(BundlePath(plan.Name));
                WriteContactSheet(plan.Name, atlas);
                break;
            case BundleKind.Stage:
                var (stageWriter, stageAtlas) = StageBundleBuilder.Build(plan, pictures);
                stageWriter.Write(BundlePath(plan.Name));
                WriteContactSheet(plan.Name, stageAtlas);
                break;
            case BundleKind.Sound:
                SoundBundleBuilder.Build(plan).Write(BundlePath(plan.Name));
                break;
            case BundleKind.Texts:
                // The texts are written straight into the Resources folder, so they have no bundle
                // path and no contact sheet.
                MasterTextBuilder.Build(plan, ResourcesDirectory);
                break;
            default:
                throw new InvalidOperationException($"unknown bundle kind {plan.Kind}");
        }
    }

    /// <summary>
    /// Runs as part of the bundle's build: if the sheet cannot be written, the bundle counts as
    /// failed and is built again next time.
    /// </summary>
    private void WriteContactSheet(string bundleName, AtlasBuildResult atlas)
    {
        Directory.CreateDirectory(reviewDirectory);
        var (image, index) = ContactSheet.Render(bundleName, atlas);
        AtomicFile.Write(Path.Combine(reviewDirectory, bundleName + ".png"), PngCodec.Encode(image));
        AtomicFile.WriteText(Path.Combine(reviewDirectory, bundleName + ".txt"), index);
    }

    /// <summary>The sheet of every stage picture, redrawn only when a picture was rebuilt (or the sheet is gone),
    /// and never over a failed picture, which keeps the last good sheet until it builds.</summary>
    private void WriteStageSheet(List<BundlePlan> plans, StagePictureSet pictures, ConcurrentBag<string> built, ConcurrentBag<ContentBuildException> errors)
    {
        var stagePlans = plans.Where(p => p.Kind == BundleKind.Stage).ToList();
        var sheetPath = Path.Combine(reviewDirectory, StageReviewSheet.Name + ".png");
        // A stage counts as failed when its bundle was neither built now nor left from an earlier
        // run, or when an error names its picture. The second test also covers a picture that
        // broke in another bundle while an old stage bundle is still on disk.
        var failed = stagePlans.Any(p => !built.Contains(p.Name) && !File.Exists(BundlePath(p.Name)))
            || errors.Any(e => e.File is not null && stagePlans.Any(p => p.StagePictures.Any(svg => Path.GetFullPath(svg) == Path.GetFullPath(e.File))));
        if (stagePlans.Count == 0 || failed || (File.Exists(sheetPath) && !stagePlans.Any(p => built.Contains(p.Name))))
        {
            return;
        }

        // The planner gives the same StageData.tsv to each stage plan when the file exists, so
        // looking at the first plan is enough.
        var stageData = stagePlans[0].Inputs.FirstOrDefault(f => Path.GetFileName(f) == "StageData.tsv");
        // Single relies on the planner giving a stage plan exactly one picture, and ToDictionary
        // needs the tags to be distinct.
        var byTag = stagePlans.ToDictionary(p => StagePictureBuilder.TagOf(p.StagePictures.Single()), p => p.StagePictures.Single(), StringComparer.Ordinal);
        // Stages listed without a picture are skipped, and pictures missing from the list stay off
        // the sheet: a list of B, C, A with pictures A, B, D gives B, A.
        var order = stageData is null ? byTag.Keys.Order(StringComparer.Ordinal).ToList() : StageCatTable.ReadStageOrder(stageData).Where(byTag.ContainsKey).ToList();
        try
        {
            var (image, index) = StageReviewSheet.Render([.. order.Select(tag => pictures.Get(byTag[tag]).Source)]);
            Directory.CreateDirectory(reviewDirectory);
            AtomicFile.Write(sheetPath, PngCodec.Encode(image));
            AtomicFile.WriteText(Path.Combine(reviewDirectory, StageReviewSheet.Name + ".txt"), index);
        }
        catch (ContentBuildException e)
        {
            // The sheet is drawn outside the bundles' error handling, so its problems are added
            // here, before the summary is made.
            errors.Add(e);
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is ContentBuildException))
        {
            foreach (var inner in e.InnerExceptions)
            {
                errors.Add((ContentBuildException)inner);
            }
        }
    }

    /// <summary>
    /// The texts have no single bundle file to look for, so for them the state file and its hash
    /// decide alone.
    /// </summary>
    private bool OutputExists(BundlePlan plan) =>
        plan.Kind == BundleKind.Texts || File.Exists(BundlePath(plan.Name));

    private string BundlePath(string name) => Path.Combine(StreamingAssetsDirectory, name);

    private string StatePath(BundlePlan plan) => Path.Combine(StateDirectory, plan.Name + ".sha256");

    // A bundle whose source folder was removed is dropped, so the game never opens stale content.
    private void RemoveStaleBundles(List<BundlePlan> plans)
    {
        // Failed plans are included, so a bundle that did not build this time keeps its previous
        // file.
        var names = plans.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(StreamingAssetsDirectory))
        {
            var name = Path.GetFileName(file);
            // Files with .tmp anywhere in the name are left alone, even though no plan matches
            // them.
            if (!names.Contains(name) && !name.Contains(".tmp", StringComparison.Ordinal))
            {
                File.Delete(file);
                // No fingerprint should outlive its bundle. File.Delete does nothing when the
                // state file is absent.
                File.Delete(Path.Combine(StateDirectory, name + ".sha256"));
            }
        }
    }
}
