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
        if (args is [ChildFlag, var name, var secondsText, var output])
        {
            var figures = FrameRun.Measure(Enum.Parse<ServerCase>(name, ignoreCase: true), int.Parse(secondsText, CultureInfo.InvariantCulture), Path.Combine(Path.GetDirectoryName(output)!, name + "-data"));
            File.WriteAllText(output, figures.ToLine());
            return 0;
        }
        var seconds = 60;
        var runs = 3;
        ServerCase[] cases = [ServerCase.Answering, ServerCase.Hanging, ServerCase.Garbage, ServerCase.Stopped];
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
        Console.WriteLine($"{runs} runs of {seconds} s per case, from a fresh save each; frame times in ms (the engine's step, drawing and showing).");
        Console.WriteLine("case run frames slowest (frame) slowest-on-title mean received");
        for (var run = 1; run <= runs; run++)
        {
            foreach (var serverCase in cases)
            {
                var figures = RunChild(serverCase, seconds);
                results.Add(figures);
                Console.WriteLine($"{serverCase} {run} {figures.Frames} {FrameFigures.Ms(figures.SlowestMs)} ({figures.SlowestFrame}) {FrameFigures.Ms(figures.SlowestOnTitleMs)} {FrameFigures.Ms(figures.MeanMs)} {figures.Received}");
            }
        }
        Console.WriteLine("case: median slowest, against answering; median slowest on the title");
        var answering = Median(results.Where(r => r.Case == ServerCase.Answering).Select(r => r.SlowestMs));
        foreach (var serverCase in cases)
        {
            var mine = results.Where(r => r.Case == serverCase).ToList();
            var slowest = Median(mine.Select(r => r.SlowestMs));
            var difference = slowest - answering;
            Console.WriteLine($"{serverCase}: {FrameFigures.Ms(slowest)} ms ({(difference >= 0 ? "+" : "")}{FrameFigures.Ms(difference)} ms, {(answering > 0 ? difference / answering * 100 : 0).ToString("+0.0;-0.0", CultureInfo.InvariantCulture)} %); on the title {FrameFigures.Ms(Median(mine.Select(r => r.SlowestOnTitleMs)))} ms");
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
            start.ArgumentList.Add(typeof(ServerFaultBench).Assembly.Location);
            foreach (var arg in new[] { ChildFlag, serverCase.ToString(), seconds.ToString(CultureInfo.InvariantCulture), output })
            {
                start.ArgumentList.Add(arg);
            }
            using var child = Process.Start(start) ?? throw new InvalidOperationException("The run did not start.");
            _ = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(TimeSpan.FromSeconds(seconds + 120)))
            {
                child.Kill(entireProcessTree: true);
                throw new TimeoutException($"The {serverCase} run did not end.");
            }
            if (child.ExitCode != 0 || !File.Exists(output))
            {
                throw new InvalidOperationException($"The {serverCase} run failed ({child.ExitCode}): {errors.Result}");
            }
            return FrameFigures.Parse(File.ReadAllText(output));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
