using System.Diagnostics;

namespace Kurunoki.App.Tests.Window;

/// <summary>Runs the window scenarios in a child process under a virtual X server, so that a native crash fails
/// one test instead of the test host, and every Raylib call stays on the child's one thread.</summary>
internal static class XServer
{
    private static readonly Lazy<string?> Unavailable = new(ProbeOnce);

    /// <summary>Null when an X server can be started; otherwise the reason, as one line.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public static ChildResult RunScenario(string scenario, string outputFolder, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        Directory.CreateDirectory(outputFolder);
        var start = XvfbStart();
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(typeof(XServer).Assembly.Location);
        start.ArgumentList.Add(WindowChild.Flag);
        start.ArgumentList.Add(scenario);
        start.ArgumentList.Add(outputFolder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new ChildResult(-1, stdout.Result, stderr.Result + $"\n(the scenario \"{scenario}\" did not finish within {timeout.TotalSeconds} s)");
        }
        return new ChildResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static ProcessStartInfo XvfbStart()
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // "-a" alone starts every search at display 99, so two runs starting at once can pick the same display;
        // a random start makes that collision unlikely while "-a" still skips displays in use.
        start.ArgumentList.Add("-a");
        start.ArgumentList.Add("-n");
        start.ArgumentList.Add(Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add("-s");
        start.ArgumentList.Add("-screen 0 1024x1400x24");
        return start;
    }

    /// <summary>Probes once and says why the window tests are skipped, on one line of the run's output.</summary>
    private static string? ProbeOnce()
    {
        var why = Probe();
        if (why is not null)
        {
            Console.Error.WriteLine(why);
        }
        return why;
    }

    private static string? Probe()
    {
        try
        {
            var start = XvfbStart();
            start.ArgumentList.Add("true");
            using var process = Process.Start(start);
            if (process is null)
            {
                return "window tests skipped: xvfb-run could not be started";
            }
            _ = process.StandardOutput.ReadToEndAsync();
            var err = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill(entireProcessTree: true);
                return "window tests skipped: xvfb-run did not start an X server within 30 s";
            }
            return process.ExitCode == 0 ? null : $"window tests skipped: xvfb-run failed ({err.Result.Trim().Split('\n').LastOrDefault()})";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "window tests skipped: no X server can be started (xvfb-run is not installed; .ci/run installs it)";
        }
    }
}

internal sealed record ChildResult(int ExitCode, string Output, string Errors)
{
    public string Describe() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
