/*
 * Compares the record and log left by OmakeLockedScenario with the locked state expected at nine
 * items; lists hold bonus page 1's entry, then page 2's.
 */
namespace Kurunoki.App.Tests.Window;

/// <summary>The select's bonus pages in the real window on a save with nine items found: both stay locked with their
/// counters, and clicking their frames leads nowhere.</summary>
[Collection(WindowCollection.Name)]
public sealed class OmakeLockedWindowTests(OmakeLockedScenarioFixture scenario) : IClassFixture<OmakeLockedScenarioFixture>
{
    [WindowFact]
    public void BothBonusPagesStayLockedWithTheirCountersAndTheirFramesLeadNowhere()
    {
        var record = scenario.Read<OmakeLockedRecord>("omake-locked.json");
        var log = File.ReadAllLines(Path.Combine(scenario.Folder, "log.txt"));

        // Checked first because an exception ends the routine early and leaves the later lists
        // short.
        Assert.True(record.Failure is null, record.Failure);
        Assert.DoesNotContain(log, line => line.StartsWith("Error:", StringComparison.Ordinal));
        Assert.Equal(OmakeLockedScenario.ItemsFound, record.ItemsFound);
        // StagePages was read before paging, so the bonus pages must directly follow the stage
        // pages.
        Assert.Equal([record.StagePages, record.StagePages + 1], record.Pages);
        Assert.Equal([0, 0], record.Stats);
        Assert.Equal(["9/10", "9/20"], record.Counters);
        Assert.Equal([true, true], record.GrayThumbs);
        // Watched on every frame, so a release starting between the two looks counts too.
        Assert.False(record.ReleaseSeen);
        Assert.Equal(["SelectScene", "SelectScene"], record.ScenesAfterClicks);
        Assert.Equal([0, 0], record.StatsAfterClicks);
        // A click that opened another scene would add a third entry.
        Assert.Equal(["TitleScene", "SelectScene"], record.Scenes);
        foreach (var shot in new[] { "locked1", "locked2" })
        {
            Assert.True(File.Exists(Path.Combine(scenario.Folder, shot + ".png")), shot);
        }
    }
}
