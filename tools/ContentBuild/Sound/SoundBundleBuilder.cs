/*
 * Turns the JSON recipes among a plan's inputs into the clips of one bundle. Build renders them in
 * parallel through RenderOne, then checks the clip names, then adds the clips to the writer in
 * name order. A failure in one recipe or check throws, so no writer is returned for a partly valid
 * folder.
 */
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Sound;

/// <summary>Builds one sound bundle: every recipe of its folder synthesised to a WAV clip.</summary>
public static class SoundBundleBuilder
{
    public static BundleWriter Build(BundlePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var recipes = plan.Inputs.Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)).ToList();
        var clips = new (string Name, SynthesizedClip Clip)[recipes.Count];
        // Each iteration fills only its own slot, so no lock is needed and clips[i] still belongs
        // to recipes[i]. Failures surface as an AggregateException.
        Parallel.For(0, recipes.Count, i => clips[i] = (ClipName(recipes[i]), RenderOne(recipes[i])));

        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < recipes.Count; i++)
        {
            // Names drop the folder and extension, so a/hit.json and b/hit.json collide here.
            if (!names.TryAdd(clips[i].Name, recipes[i]))
            {
                throw new ContentBuildException(recipes[i], $"clip name \"{clips[i].Name}\" is also used by {names[clips[i].Name]}", null);
            }
        }

        if (plan.Name.StartsWith(KnownBundles.MusicPrefix, StringComparison.Ordinal) && recipes.Count > 0)
        {
            var music = plan.Name[KnownBundles.MusicPrefix.Length..];
            // The count is tested above, so clips[0] exists.
            if (recipes.Count != 1 || clips[0].Name != music || !clips[0].Clip.Loop)
            {
                throw new ContentBuildException(plan.SourceDirectory, $"a music bundle holds exactly one looping clip named \"{music}\"", null);
            }
        }

        var writer = new BundleWriter(plan.Name);
        // Sorting by ordinal name makes the clip order independent of input order and culture.
        foreach (var (name, clip) in clips.OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            writer.AddClip(name, WavWriter.Encode(clip.Samples, clip.SampleRate), clip.SampleRate, 1, clip.Samples.Length, clip.Loop);
        }

        return writer;
    }

    public static string ClipName(string recipePath) => Path.GetFileNameWithoutExtension(recipePath);

    /// <summary>Reads, checks and renders one recipe file; problems name the file.</summary>
    public static SynthesizedClip RenderOne(string recipePath)
    {
        try
        {
            return Synthesizer.Render(RecipeReader.Parse(File.ReadAllText(recipePath)));
        }
        catch (FormatException e)
        {
            // The messages from parsing point into the JSON only; the file is known here.
            throw new ContentBuildException(recipePath, e.Message, e);
        }
    }
}
