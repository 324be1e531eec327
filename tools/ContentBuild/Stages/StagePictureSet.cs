using System.Collections.Concurrent;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>The pictures cut in one build run: each is cut once, however many bundles take sprites from it.</summary>
public sealed class StagePictureSet
{
    private readonly ConcurrentDictionary<string, Lazy<StagePictureBuild>> builds = new(StringComparer.Ordinal);

    public StagePictureBuild Get(string svgFile) =>
        builds.GetOrAdd(Path.GetFullPath(svgFile), file => new Lazy<StagePictureBuild>(() => StagePictureBuilder.Build(file))).Value;

    /// <summary>Every picture of the list; the problems of all broken ones are reported together.</summary>
    public IReadOnlyList<StagePictureBuild> GetAll(IEnumerable<string> svgFiles)
    {
        var result = new List<StagePictureBuild>();
        var errors = new List<ContentBuildException>();
        foreach (var file in svgFiles)
        {
            try
            {
                result.Add(Get(file));
            }
            catch (ContentBuildException e)
            {
                errors.Add(e);
            }
            catch (AggregateException e) when (e.InnerExceptions.All(x => x is ContentBuildException))
            {
                errors.AddRange(e.InnerExceptions.Cast<ContentBuildException>());
            }
        }

        return errors.Count > 0 ? throw new AggregateException(errors) : result;
    }
}
