/*
 * Picks one scenario by name, runs it on the calling thread and turns the outcome into an exit
 * code: 0 when it returned, 1 when it threw, 2 for a wrong command line or an unknown name. The
 * engine's log is gathered in memory during the run and written to log.txt in the output folder at
 * the end. The parent reads that folder, as StageScenarioFixture does when it adds the log to a
 * failure message.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.App.Tests.Window;

/// <summary>The entry point of this assembly when it runs as the window tests' child process:
/// "--window-scenario NAME FOLDER" runs one scenario on this thread and writes its results into FOLDER.</summary>
public static class WindowChild
{
    public const string Flag = "--window-scenario";

    public static int Main(string[] args)
    {
        // Checked before the sink is set and the try is entered, so a wrong command line leaves no
        // log.txt.
        if (args.Length != 3 || args[0] != Flag)
        {
            Console.Error.WriteLine($"usage: {Flag} render|render-screen|input|notices|audio|interstitial-cover|{TitleScenario.Name}|ads|ads-early|{OnlineScenario.Fresh}|{OnlineScenario.Yesterday}|{SelectLookScenario.Name}|{SelectScenario.Name}|{OmakeScenario.Name}|{OmakeLockedScenario.Name}|{JourneyScenario.Name}|{StageScenario.Name}-N[-N...] OUTPUT-FOLDER");
            return 2;
        }
        var folder = args[2];
        var log = new MemoryLogSink();
        // Set before the scenario starts, so that messages from the game's start-up are caught as
        // well.
        EngineLog.Sink = log;
        try
        {
            switch (args[1])
            {
                case "render":
                    RenderScenario.Run(folder);
                    break;
                case "render-screen":
                    RenderScenario.RunScreen(folder);
                    break;
                case "input":
                    InputScenario.Run(folder);
                    break;
                case "notices":
                    NoticeScenario.Run(folder);
                    break;
                case "audio":
                    AudioScenario.Run(folder);
                    break;
                case "interstitial-cover":
                    InterstitialCoverScenario.Run(folder);
                    break;
                case TitleScenario.Name:
                    TitleScenario.Run(folder);
                    break;
                case "ads":
                    AdScenario.Run(folder, closeEarly: false);
                    break;
                case "ads-early":
                    AdScenario.Run(folder, closeEarly: true);
                    break;
                case SelectLookScenario.Name:
                    SelectLookScenario.Run(folder);
                    break;
                case SelectScenario.Name:
                    SelectScenario.Run(folder);
                    break;
                case OmakeScenario.Name:
                    OmakeScenario.Run(folder);
                    break;
                case OmakeLockedScenario.Name:
                    OmakeLockedScenario.Run(folder);
                    break;
                case JourneyScenario.Name:
                    JourneyScenario.Run(folder);
                    break;
                // Has to stay above the "stage-" prefix case, which "stage-hints" matches too.
                // Below it the code would still compile, but StagesOf would try to parse "hints"
                // as a number and throw.
                case StageScenario.HintsName:
                    StageScenario.RunHints(folder);
                    break;
                // Takes names such as "stage-1-2", which StagesOf turns into [1, 2]. A bare
                // "stage" has no dash, falls to the default and returns 2.
                case var name when name.StartsWith(StageScenario.Name + "-", StringComparison.Ordinal):
                    StageScenario.Run(folder, name);
                    break;
                case OnlineScenario.Fresh or OnlineScenario.Yesterday:
                    OnlineScenario.Run(folder, args[1]);
                    break;
                default:
                    Console.Error.WriteLine($"unknown scenario \"{args[1]}\"");
                    return 2;
            }
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            return 1;
        }
        finally
        {
            // Runs after success, an exception and an unknown name alike. The folder must exist by
            // now, as WriteAllLines creates the file but not its directory.
            File.WriteAllLines(Path.Combine(folder, "log.txt"), log.Lines.Select(e => $"{e.Level}: {e.Message}"));
        }
    }
}
