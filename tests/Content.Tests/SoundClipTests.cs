/*
 * Opens the built sound bundles and judges the decoded samples, not just the manifest. Each test
 * takes clip records from a bundle's manifest, reads the entry they point to and decodes it with
 * WavReader. Music is tested for a smooth loop, effects and voices for length, loudness and quiet
 * ends, and the found-cat voices for being distinct from one another. The bundles come from the
 * fixture shared by the collection, so the tests only read them.
 */
using Kurunoki.ContentBuild;
using Kurunoki.ContentBuild.Sound;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests;

[Collection(BuiltContentCollection.Name)]
public sealed class SoundClipTests(BuiltContentFixture built)
{
    public static TheoryData<string> Music => [.. RequestedNames.Music];

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsWithoutAClick(string music)
    {
        using var archive = BundleArchive.Open(built.BundlePath(KnownBundles.MusicPrefix + music));
        var clip = Assert.Single(archive.Manifest.Clips);
        var (samples, rate) = WavReader.Read(archive.ReadEntry(clip.Entry));

        Assert.True(clip.Loop);
        // The manifest's count and rate must match the decoded WAV, since the seconds below are
        // worked out from the decoded values.
        Assert.Equal((clip.Samples, clip.SampleRate), (samples.Length, rate));
        Assert.InRange(samples.Length / (double)rate, 8, 20);
        Assert.True(LoopSeam.JumpRatio(samples) <= 1.5, $"the seam jumps {LoopSeam.JumpRatio(samples):0.00} times the nearby steps");
    }

    [Fact]
    public void EffectsAndVoicesAreShortAudibleAndStartAndEndSilently()
    {
        foreach (var bundle in new[] { KnownBundles.SoundEffects, KnownBundles.CatVoices })
        {
            using var archive = BundleArchive.Open(built.BundlePath(bundle));
            foreach (var clip in archive.Manifest.Clips)
            {
                var (samples, rate) = WavReader.Read(archive.ReadEntry(clip.Entry));
                var where = $"{bundle}/{clip.Name}";
                Assert.False(clip.Loop, where);
                // Two seconds is 2 * rate samples. The check for an empty clip has to come first,
                // because Max and samples[0] below throw on one.
                Assert.True(samples.Length > 0 && samples.Length <= 2 * rate, $"{where} lasts {samples.Length / (double)rate:0.00} s");
                // Widening to int matters: Math.Abs on a short of -32768 throws. The peak must
                // pass 8191, a quarter of full scale.
                Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, $"{where} is nearly silent");
                Assert.True(Math.Abs((int)samples[0]) < 300 && Math.Abs((int)samples[^1]) < 300, $"{where} starts or ends on a jump");
            }
        }
    }

    [Fact]
    public void TheElevenFoundCatVoicesAreElevenDifferentSounds()
    {
        using var archive = BundleArchive.Open(built.BundlePath(KnownBundles.CatVoices));
        var voices = Enumerable.Range(1, 11)
            .Select(n => archive.Manifest.Clips.Single(c => c.Name == "SeGetCat" + n))
            .Select(c => WavReader.Read(archive.ReadEntry(c.Entry)).Samples)
            .ToList();

        // Pairwise: a different length or a clearly different waveform.
        for (var a = 0; a < voices.Count; a++)
        {
            for (var b = a + 1; b < voices.Count; b++)
            {
                var sameLength = Math.Abs(voices[a].Length - voices[b].Length) < 100;
                Assert.False(sameLength && Similarity(voices[a], voices[b]) > 0.9, $"SeGetCat{a + 1} and SeGetCat{b + 1} sound alike");
            }
        }
    }

    /// <summary>
    /// Normalised correlation over the shorter length, without shifting either sound in time.
    /// Loudness cancels out: if y is 2x, xy is 2S and the root of S * 4S is also 2S, which gives
    /// about 1. The added 1 keeps silence from dividing zero by zero.
    /// </summary>
    private static double Similarity(short[] x, short[] y)
    {
        var n = Math.Min(x.Length, y.Length);
        double xy = 0, xx = 0, yy = 0;
        for (var i = 0; i < n; i++)
        {
            xy += x[i] * (double)y[i];
            xx += x[i] * (double)x[i];
            yy += y[i] * (double)y[i];
        }

        return xy / Math.Sqrt((xx * yy) + 1);
    }
}
