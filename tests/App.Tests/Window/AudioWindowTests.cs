namespace Kurunoki.App.Tests.Window;

/// <summary>Sound through Raylib when a device opens; the engine's silent device, with one log line, when none does.</summary>
[Collection(WindowCollection.Name)]
public sealed class AudioWindowTests(AudioScenarioFixture withDevice, NoAudioScenarioFixture withoutDevice)
    : IClassFixture<AudioScenarioFixture>, IClassFixture<NoAudioScenarioFixture>
{
    [WindowFact]
    public void SeveralVoicesOfOneClipPlayAndFinishOnARealDevice()
    {
        var record = withDevice.Read<AudioRecord>("audio.json");

        Assert.True(record.Audible, "the null sound device did not open");
        Assert.Equal(3, record.LiveAtStart);
        Assert.True(record.PlayingAtStart);
        Assert.True(record.ShortVoicesFinished);
        Assert.True(record.LoopStillPlaying);
        Assert.InRange(record.LoopPosition, 0.0, AudioScenario.ClipSeconds);
        // Finished voices give their sounds back; the loop keeps its one.
        Assert.Equal(1, record.LiveAtEnd);
    }

    [WindowFact]
    public void WithoutADeviceTheGameRunsSilentAndSaysSoOnce()
    {
        var record = withoutDevice.Read<AudioRecord>("audio.json");
        var log = File.ReadAllLines(Path.Combine(withoutDevice.Folder, "log.txt"));

        Assert.False(record.Audible);
        // The silent device still keeps time: the short voices end, the loop goes on.
        Assert.True(record.ShortVoicesFinished);
        Assert.True(record.LoopStillPlaying);
        Assert.Single(log, l => l.Contains("runs silent", StringComparison.Ordinal));
    }
}
