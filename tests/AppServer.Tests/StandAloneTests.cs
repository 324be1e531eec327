/*
 * Starts the server as its own process through the dotnet host and judges it only from outside: by
 * its output lines, its HTTP answers and its exit code. Launch starts the process with one address
 * argument, and ReadLine takes its standard output one line at a time, so the tests rely on the
 * order in which lines are printed. One test follows a good run from the first line to a clean
 * stop, the other checks that a bad address ends the process with a reason.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kurunoki.AppServer.Tests;

/// <summary>The server run on its own, as several game instances share it.</summary>
public sealed partial class StandAloneTests
{
    /// <summary>
    /// The server's assembly is expected beside the test assembly, in the same output folder.
    /// </summary>
    private static readonly string ServerDll = Path.Combine(AppContext.BaseDirectory, "Kurunoki.AppServer.dll");

    [Fact]
    public async Task ItListensOnTheGivenAddressPrintsEachRequestAndStopsOnTerminate()
    {
        // Port 0 lets the system pick a free port, so the real one is known only from the first
        // printed line.
        using var server = Launch("127.0.0.1:0");
        try
        {
            var banner = await ReadLine(server);
            var address = ListeningAddress().Match(banner);
            Assert.True(address.Success, "unexpected first line: " + banner);

            using var client = new HttpClient();
            var origin = "http://" + address.Groups[1].Value;
            Assert.Equal("1", await client.GetStringAsync(origin + "/tenjin/get_tenjin_stat.php?app_id=200"));
            // This must be the very next line after the banner, so nothing else may be printed
            // between the two.
            Assert.Contains("AttributionSwitch GET /tenjin/get_tenjin_stat.php?app_id=200", await ReadLine(server));
            using var control = await client.PostAsync(origin + "/_control/reset", null);
            Assert.Equal("OK", await control.Content.ReadAsStringAsync());

            // Process.Kill would end the server at once on Unix; a TERM signal lets it shut down
            // by itself and return 0.
            using (var terminate = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await terminate.WaitForExitAsync();
            }
            using var exited = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            await server.WaitForExitAsync(exited.Token);
            Assert.Equal(0, server.ExitCode);
        }
        finally
        {
            // Reached with a live process only when a step above failed; without the kill the
            // server would outlive the test.
            if (!server.HasExited)
            {
                server.Kill();
            }
        }
    }

    [Theory]
    [InlineData("0.0.0.0:5055", "not a loopback address")]
    [InlineData("127.0.0.1", "has no port")]
    public async Task ABadAddressEndsWithTheReason(string address, string reason)
    {
        using var server = Launch(address);
        // Reading to the end comes before the wait, so a full error pipe cannot block the process.
        var error = await server.StandardError.ReadToEndAsync();
        await server.WaitForExitAsync();
        Assert.Equal(2, server.ExitCode);
        Assert.Contains(reason, error);
    }

    private static Process Launch(string address)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ServerDll);
        start.ArgumentList.Add(address);
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    private static async Task<string> ReadLine(Process process)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        // A null line means the output has ended, so the error text is returned instead and shows
        // up in the failing assertion.
        return await process.StandardOutput.ReadLineAsync(timeout.Token) ?? "(no output; stderr: " + await process.StandardError.ReadToEndAsync() + ")";
    }

    [GeneratedRegex(@"listening on (127\.0\.0\.1:[0-9]+)")]
    private static partial Regex ListeningAddress();
}
