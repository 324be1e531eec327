/*
 * Turns the per-frame samples gathered by the run into one record per played stage and prints them
 * as a table. For each stage RecordEnter comes first and leaves its result in pendingEnter;
 * RecordPlay then joins that with the play figures. Both take their frames from the shared sample
 * lists, starting at the index noted when the step began. Report reads the finished records once
 * the host has closed.
 */
using System.Diagnostics;
using System.Globalization;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Stage.Bench;

internal sealed partial class StageRun
{
    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the element at Count / 2 after sorting, so an even count gives the upper of the two
    /// middle values: 1, 2, 3, 4 gives 3. An empty input gives 0.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        // With 150 samples and a share of 0.95 the index is (int)142.5 = 142, the 143rd smallest.
        // The Min keeps a share of 1 inside the list.
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    /// <summary>The entering frames' work beyond what a frame of play costs: the scene's build, the picture's bundle
    /// and the first decode and upload of its pages.</summary>
    private void RecordEnter()
    {
        var frames = frameTimes.Skip(enterFrom).ToList();
        // The last record is still the previous stage's here, so its play median serves as the
        // normal frame cost. The first stage has none and uses the median of its own entering
        // frames.
        var baseline = figures.Count > 0 ? figures[^1].PlayMedianMs : Median(frames);
        // Frames under the baseline count as 0 and don't offset slow ones: with a baseline of 4,
        // frames of 4, 30 and 3 ms give 26 ms of work and a longest frame of 30.
        pendingEnter = (frames.Sum(t => Math.Max(0, t - baseline)), frames.Count > 0 ? frames.Max() : 0);
    }

    private (double Work, double Longest) pendingEnter;

    /// <summary>
    /// Needs at least one frame since playFrom, because Max throws on an empty list.
    /// </summary>
    private void RecordPlay(RaylibHost host)
    {
        var frames = frameTimes.Skip(playFrom).ToList();
        var median = Median(frames);
        var cpuMedian = Median(frameCpuTimes.Skip(playFrom));
        var allocations = frameAllocations.Skip(playFrom).ToList();
        // The cast avoids integer division: 147 allocation-free frames out of 150 give 0.98.
        var allocationFree = allocations.Count == 0 ? 0 : allocations.Count(b => b == 0) / (double)allocations.Count;
        var atRoundEnd = stage == stageCount || stage == 1;
        // A full collection is forced on the first and last stage of a round only; the other
        // stages' managed figure can include garbage. The current frame's samples are already
        // stored, so the collection doesn't count towards its time.
        var managed = GC.GetTotalMemory(forceFullCollection: atRoundEnd);
        figures.Add(new StageFigures(round, stage, Scene?.stageTag ?? "?", pendingEnter.Work, pendingEnter.Longest, median, Percentile(frames, 0.95), frames.Max(), cpuMedian, allocationFree, managed, Environment.WorkingSet));
        // Only round 1 competes, and a tie keeps the earlier stage.
        if (round == 1 && median > busiestMedian)
        {
            busiestMedian = median;
            busiestTag = Scene?.stageTag ?? "?";
            busiestList = new DrawList();
            busiestList.CopyFrom(host.World.Rendering.FrameList);
        }
    }

    /// <summary>
    /// Report divides hostMs by bareMs, and prints no comparison while bareMs is 0.
    /// </summary>
    private double hostMs;
    private double bareMs;

    private void Report()
    {
        Console.WriteLine("round stage tag       enter-work-ms longest-enter-frame-ms play-median-ms play-p95-ms play-max-ms cpu-median-ms no-alloc-frames managed-MB working-set-MB");
        foreach (var f in figures)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.Round,5} {f.Stage,5} {f.Tag,-9} {F(f.EnterWorkMs),13} {F(f.EnterLongestFrameMs),22} {F(f.PlayMedianMs),14} {F(f.PlayP95Ms),11} {F(f.PlayMaxMs),11} {F(f.PlayCpuMedianMs),13} {f.AllocationFreeShare,15:P0} {f.ManagedBytes / 1048576.0,10:F1} {f.WorkingSetBytes / 1048576.0,14:F1}"));
        }
        // One record per completed round, that of its last stage; empty when the run ended before
        // any round was complete.
        var ends = figures.Where(f => f.Stage == stageCount).ToList();
        if (ends.Count > 0)
        {
            Console.WriteLine("working set after each round (MB): " + string.Join(", ", ends.Select(f => (f.WorkingSetBytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture))));
            Console.WriteLine("managed heap after each round (MB): " + string.Join(", ", ends.Select(f => (f.ManagedBytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture))));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1} MB"));
        if (bareMs > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"busiest stage {busiestTag}: its frame drawn by the host renderer {F(hostMs)} ms, by a bare Raylib loop {F(bareMs)} ms, ratio {F(hostMs / bareMs)}; a whole frame of play {F(busiestMedian)} ms (median)"));
        }
    }
}
