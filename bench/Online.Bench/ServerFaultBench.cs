/*
 * Runs the online benchmark as parent and child of the same program. The parent parses the
 * options, starts one child per case and round through RunChild, and prints each result and then
 * the medians. A child, recognised by its first argument, measures a single case with FrameRun and
 * leaves its figures in a file, which the parent parses after a clean exit. Each child gets a
 * temporary folder of its own, so no save carries over to the next run.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kurunoki.Online.Bench;

/// <summary>Runs every case the given number of times, rounds interleaved so that a drift of the machine's speed
/// falls on all cases alike, each run a child process of its own; then prints each run and the median of the
/// slowest frames beside the answering case's.</summary>
internal static class ServerFaultBench
{
    private const string ChildFlag = "--child";
    private const string Usage = "usage: Kurunoki.Online.Bench [--seconds 60] [--runs 3] [--cases answering,hanging,garbage,stopped]";

    public static int Run(string[] args)
    {
        // Must match the four arguments RunChild passes: flag, case, seconds and output file.
        if (args is [ChildFlag, var name, var secondsText, var output])
        {
            // The data folder lies beside the output file, for example Hanging-data next to
            // figures.txt, so the parent's delete removes both.
            var figures = FrameRun.Measure(Enum.Parse<ServerCase>(name, ignoreCase: true), int.Parse(secondsText, CultureInfo.InvariantCulture), Path.Combine(Path.GetDirectoryName(output)!, name + "-data"));
            File.WriteAllText(output, figures.ToLine());
            return 0;
        }
        var seconds = 60;
        var runs = 3;
        ServerCase[] cases = [ServerCase.Answering, ServerCase.Hanging, ServerCase.Garbage, ServerCase.Stopped];
        // Options come in name and value pairs. The loop stops before a last name without a value,
        // which the length check below then rejects.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seconds":
                    seconds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--runs":
                    runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--cases":
                    cases = [.. args[i + 1].Split(',').Select(c => Enum.Parse<ServerCase>(c, ignoreCase: true))];
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var results = new List<FrameFigures>();
        Console.WriteLine($"{runs} runs of {seconds} s per case, from a fresh save each; a frame's own time in ms (the engine's step, drawing and");
        Console.WriteLine("showing it), in wall time and in the game thread's processor time.");
        Console.WriteLine("case run frames | slowest wall (frame), cpu | slowest on the title wall, cpu (frame) | mean wall | requests received");
        // Going through every case within each round is what interleaves them.
        for (var run = 1; run <= runs; run++)
        {
            foreach (var serverCase in cases)
            {
                var figures = RunChild(serverCase, seconds);
                results.Add(figures);
                Console.WriteLine($"{serverCase} {run} {figures.Frames} | {FrameFigures.Ms(figures.SlowestMs)} ({figures.SlowestFrame}), {FrameFigures.Ms(figures.SlowestCpuMs)} | {FrameFigures.Ms(figures.SlowestOnTitleMs)}, {FrameFigures.Ms(figures.SlowestCpuOnTitleMs)} ({figures.SlowestCpuOnTitleFrame}) | {FrameFigures.Ms(figures.MeanMs)} | {figures.Received}");
            }
        }
        Console.WriteLine("median of the runs, and its difference from the answering case:");
        Console.WriteLine("case | slowest wall | slowest cpu | slowest on the title wall | on the title cpu");
        // Stays empty when --cases leaves out answering; Compare then measures against 0 and shows
        // 0.0 %.
        var answering = results.Where(r => r.Case == ServerCase.Answering).ToList();
        foreach (var serverCase in cases)
        {
            var mine = results.Where(r => r.Case == serverCase).ToList();
            Console.WriteLine(string.Join(" | ", serverCase.ToString(),
                Compare(mine, answering, static r => r.SlowestMs), Compare(mine, answering, static r => r.SlowestCpuMs),
                Compare(mine, answering, static r => r.SlowestOnTitleMs), Compare(mine, answering, static r => r.SlowestCpuOnTitleMs)));
        }
        return 0;
    }

    private static FrameFigures RunChild(ServerCase serverCase, int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("kurunoki-online-bench-");
        try
        {
            var output = Path.Combine(folder.FullName, "figures.txt");
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // The dotnet command is given this assembly's own path, so the child runs the same
            // build.
            start.ArgumentList.Add(typeof(ServerFaultBench).Assembly.Location);
            foreach (var arg in new[] { ChildFlag, serverCase.ToString(), seconds.ToString(CultureInfo.InvariantCulture), output })
            {
                start.ArgumentList.Add(arg);
            }
            using var child = Process.Start(start) ?? throw new InvalidOperationException("The run did not start.");
            // Both pipes are read while the child runs, because a full pipe would block its next
            // write. Standard output is dropped; errors are kept for the failure message.
            _ = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            // Allows two minutes beyond the play time for start-up and shutdown: 60 seconds of
            // play may take 180.
            if (!child.WaitForExit(TimeSpan.FromSeconds(seconds + 120)))
            {
                // Kills the child's own children too, so that none outlives the run.
                child.Kill(entireProcessTree: true);
                throw new TimeoutException($"The {serverCase} run did not end.");
            }
            // The file is the child's last step, so a missing one means the run did not finish
            // even if the exit code is 0.
            if (child.ExitCode != 0 || !File.Exists(output))
            {
                throw new InvalidOperationException($"The {serverCase} run failed ({child.ExitCode}): {errors.Result}");
            }
            return FrameFigures.Parse(File.ReadAllText(output));
        }
        finally
        {
            // Runs on failure and timeout as well, taking the save and the figures with it.
            folder.Delete(recursive: true);
        }
    }

    private static string Compare(List<FrameFigures> mine, List<FrameFigures> answering, Func<FrameFigures, double> figure)
    {
        var value = Median(mine.Select(figure));
        var reference = Median(answering.Select(figure));
        var difference = value - reference;
        // A zero reference would make the division meaningless, so the percentage is then 0. A
        // value of 20 against 16 prints as "20.00 (+4.00, +25.0 %)".
        var percent = reference > 0 ? difference / reference * 100 : 0;
        return FrameFigures.Ms(value) + " (" + (difference >= 0 ? "+" : "") + FrameFigures.Ms(difference) + ", "
            + percent.ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture) + " %)";
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // An empty list gives 0, an odd count its middle value, and an even count the mean of the
        // two middle ones: 1, 2, 4, 9 gives 3.
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
