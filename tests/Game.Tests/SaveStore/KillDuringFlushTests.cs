/*
 * Starts a helper process that keeps flushing, kills it at varying moments and then opens the save
 * file to see which generation it holds. RunAndKill returns the last generation the helper
 * printed, and the test compares that with the stored one. All rounds work on the same file, so
 * each starts from what the previous kill left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>A process killed in the middle of a flush leaves the save file with one whole generation of values.</summary>
public sealed class KillDuringFlushTests
{
    private const int Keys = 1500;

    [Fact]
    public void A_save_file_survives_a_kill_during_a_flush()
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Kurunoki.FlushLoop.dll");
        Assert.True(File.Exists(tool), "the flush-loop helper is built beside the tests: " + tool);
        using var fixture = new StoreFixture();
        var random = new Random(7);
        var lastPrinted = 0;
        for (var kill = 0; kill < 4; kill++)
        {
            // The fixed seed repeats the same delays of 0 to 24 ms, though where a kill lands
            // still depends on the machine. Waiting for two generations past the last known one
            // makes sure the helper has made progress.
            lastPrinted = RunAndKill(tool, fixture.DatabasePath, lastPrinted + 2, random.Next(0, 25));

            using var database = new SqlDatabase(fixture.DatabasePath);
            var store = new MySQL(database, StoreFixture.Table, debug: false);
            var generation = Assert.IsType<int>(store.data["generation"]);
            // A kill can fall after the commit but before the print. If 5 was printed, the file
            // may hold 5 or 6.
            Assert.InRange(generation, lastPrinted, lastPrinted + 1);
            var expected = "gen " + generation.ToString(CultureInfo.InvariantCulture);
            // The extra entry is "generation" itself. One key with another number in its text
            // would mean that a flush was only half applied.
            Assert.Equal(Keys + 1, store.data.Count);
            Assert.All(Enumerable.Range(0, Keys), i => Assert.Equal(expected, store.data["key" + i.ToString(CultureInfo.InvariantCulture)]));
            lastPrinted = generation;
        }
        using var check = new SqliteConnection("Data Source=" + fixture.DatabasePath + ";Pooling=False");
        check.Open();
        using var command = check.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", command.ExecuteScalar());
    }

    /// <summary>Runs the helper until it has printed the given generation, waits a little more and kills it.
    /// Returns the last generation it printed, whose flush had returned.</summary>
    private static int RunAndKill(string tool, string database, int until, int extraMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { tool, "--flush-loop", database, Keys.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var printed = 0;
        var reached = new ManualResetEventSlim();
        // The handler runs on another thread, hence the volatile access to printed. Lines that are
        // not numbers, and the null that marks the end of output, fail the parse and are skipped.
        process.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var generation))
            {
                Volatile.Write(ref printed, generation);
                if (generation >= until)
                {
                    reached.Set();
                }
            }
        };
        process.BeginOutputReadLine();
        // The error text is not used, but an unread pipe could fill up and block the helper.
        process.BeginErrorReadLine();
        try
        {
            Assert.True(reached.Wait(TimeSpan.FromSeconds(60)), "the helper kept flushing");
            Thread.Sleep(extraMilliseconds);
        }
        finally
        {
            // Being in the finally block, this also ends the helper when the wait times out.
            // WaitForExit without a timeout returns only after the redirected output is drained,
            // so printed is final when it is read below.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return Volatile.Read(ref printed);
    }
}
