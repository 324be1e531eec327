/*
 * Drives the shared SoundManager through a headless host, where time passes only when a test steps
 * frames. The constructor loads two effect bundles and the main music and waits for them, so each
 * test begins with its clips known. playSE only queues a request; a later update moves it to a
 * channel in seSources, which is why the tests step the host before they look at channels.
 */
using Kurunoki.Engine.Audio;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The sound manager over the real sound bundles, on the silent device that keeps time.</summary>
public sealed class SoundManagerTests : FrameworkFixture
{
    /// <summary>
    /// One millisecond a frame, so a few steps can pass without a playing clip reaching its end.
    /// </summary>
    private const float Frame = 0.001f;

    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        sound = SoundManager.Instance;
        sound.loadSE(Pro.BUNDLE_NAME_SE_DEF);
        sound.loadSE(Pro.BUNDLE_NAME_SE_CAT);
        sound.loadBGM("bgmresource_mainbgm");
        Host.RunUntil(() => sound.isLoaded(Pro.BUNDLE_NAME_SE_DEF) && sound.isLoaded(Pro.BUNDLE_NAME_SE_CAT) && sound.isLoaded("bgmresource_mainbgm"), 600, Frame);
    }

    /// <summary>
    /// Names come in channel order, so comparing them with the request order also checks which
    /// channel each effect took.
    /// </summary>
    private string[] Playing => [.. sound.seSources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name)];

    /// <summary>
    /// Unlike Playing, this also finds a paused channel that still keeps its clip. It compares the
    /// clip's own name, not its key in seDic.
    /// </summary>
    private AudioSource[] Holding(string name) => [.. sound.seSources.Where(s => s.Clip?.Name == name)];

    [Fact]
    public void ANameRequestedTwiceInAFrameIsQueuedOnceWithTheLaterCount()
    {
        sound.playSE("CatCollectSE", 1);
        sound.playSE("CatCollectSE", 2);
        // The later count replaces the earlier one: requests of 1 and 2 leave a single entry of 2,
        // not 3.
        Assert.Equal([("CatCollectSE", 2)], sound.QueuedEffects);
        Host.RunFrames(5, Frame);
        Assert.Equal(["CatCollectSE"], Playing);
        Assert.Equal(2, sound.countDic["CatCollectSE"]);
    }

    [Fact]
    public void EffectsOfOneFrameStartOnConsecutiveFramesInRequestOrder()
    {
        string[] names = ["TimeUpSE", "IncorrectSE", "CatDiscoverSE"];
        foreach (var name in names)
        {
            sound.playSE(name);
        }
        for (var i = 1; i <= names.Length; i++)
        {
            Host.Step(Frame);
            // One effect starts per update, so after step 2 the first two channels hold TimeUpSE
            // and IncorrectSE while CatDiscoverSE still waits.
            Assert.Equal(names[..i], sound.seSources.Take(i).Select(s => s.Clip?.Name));
        }
    }

    [Fact]
    public void ARequestOfThreePlaysThreeTimesOnOneChannel()
    {
        var length = sound.seDic["CountDownSE"].Length;
        sound.playSE("CountDownSE", 3);
        Host.Step(Frame);
        var channel = Assert.Single(Holding("CountDownSE"));
        // After 2.5 lengths the third play is half done. One more length makes 3.5, past the end
        // at 3, and the channel must have given up its clip.
        Host.RunSeconds(length * 2.5f, 0.01f);
        Assert.Same(channel, Assert.Single(Holding("CountDownSE")));
        Assert.True(channel.IsPlaying);
        Host.RunSeconds(length, 0.01f);
        Assert.Empty(Holding("CountDownSE"));
    }

    [Fact]
    public void WithEveryChannelBusyTheNextEffectIsDropped()
    {
        // One name more than there are channels. They must differ, because a repeated name would
        // merge into its queued entry and leave a channel free.
        var names = sound.seDic.Keys.Take(SoundManager.SE_CHANNEL_NUM + 1).ToArray();
        foreach (var name in names)
        {
            sound.playSE(name);
        }
        Host.RunFrames(names.Length, Frame);
        Assert.Equal(names[..SoundManager.SE_CHANNEL_NUM], Playing);
        // The surplus request is gone from the queue, so it will not sound late when a channel
        // becomes free.
        Assert.Empty(sound.QueuedEffects);
    }

    [Fact]
    public void ARequestBeforeTheClipIsKnownWaitsForItAndPlaysOnce()
    {
        sound.playSE("NoSuchClipYet");
        sound.playSE("NoSuchClipYet");
        Host.RunFrames(3, Frame);
        Assert.Equal([("NoSuchClipYet", 0)], sound.QueuedEffects);
        // Supplies the missing key with an existing clip. That clip keeps its own name, so the
        // channel is searched for PuressedSE below.
        sound.seDic["NoSuchClipYet"] = sound.seDic["PuressedSE"];
        Host.RunFrames(3, Frame);
        Assert.Empty(sound.QueuedEffects);
        Assert.Single(Holding("PuressedSE"));
    }

    [Fact]
    public void ThePopUpPauseHoldsPlayingEffectsUntilItResumesThem()
    {
        sound.playSE("CatDiscoverSE");
        Host.Step(Frame);
        sound.PauseAllSE();
        Host.RunSeconds(2f, 0.05f);
        // A paused channel is not playing either, yet the updates of these two seconds must not
        // take it for finished and clear its clip.
        var held = Assert.Single(Holding("CatDiscoverSE"));
        Assert.False(held.IsPlaying);
        sound.UnPauseAllSE();
        Assert.True(held.IsPlaying);
        Assert.False(sound.isPause);
    }

    [Fact]
    public void PauseDestructionLetsTheNextUpdateClearThePausedEffects()
    {
        sound.playSE("CatDiscoverSE");
        Host.Step(Frame);
        sound.PauseAllSE();
        // Drops the hold without resuming, so the next update treats the silent channel as
        // finished and clears it.
        sound.PauseDestruction();
        Host.Step(Frame);
        Assert.Empty(Holding("CatDiscoverSE"));
    }

    [Fact]
    public void StoppingAllEffectsForgetsThePopUpPauseSoLaterEffectsPlayAndEnd()
    {
        sound.playSE("PuressedSE");
        Host.Step(Frame);
        sound.PauseAllSE();
        sound.stopSEAll();
        // Each request must be heard after its own step, which fails if the earlier pause still
        // holds the channels.
        for (var i = 0; i < 20; i++)
        {
            sound.playSE("PuressedSE");
            Host.Step(0.02f);
            Assert.Contains("PuressedSE", Playing);
        }
        Host.RunSeconds(2f, 0.05f);
        Assert.All(sound.seSources, s => Assert.Null(s.Clip));
    }

    [Fact]
    public void TheSuspensionHoldsMusicAndQueueUntilTheUpdateAfterTheResume()
    {
        Assert.True(sound.playBGM(Pro.BGM_MAIN));
        Host.Step(Frame);
        sound.chudan();
        // Suspending twice still needs only one fukki, so the calls are not counted.
        sound.chudan();
        Assert.False(sound.bgmSource!.IsPlaying);
        sound.playSE("TimeUpSE");
        sound.playSE("IncorrectSE");
        Host.RunFrames(5, Frame);
        Assert.Empty(Playing);
        sound.fukki();
        Assert.False(sound.IsSuspended);
        // fukki lifts the suspension at once, but the music resumes in the next update, which also
        // starts the first queued effect.
        Assert.False(sound.bgmSource.IsPlaying);
        Host.Step(Frame);
        Assert.True(sound.bgmSource.IsPlaying);
        Assert.Equal(["TimeUpSE"], Playing);
        Host.Step(Frame);
        Assert.Equal(["TimeUpSE", "IncorrectSE"], Playing);
        sound.fukki();
        Assert.False(sound._fukkiAction);
    }

    [Fact]
    public void TheMusicAlreadyPlayingRunsOnAndAnEmptyNameIsRefused()
    {
        Assert.True(sound.playBGM(Pro.BGM_MAIN));
        Host.RunSeconds(0.5f, 0.05f);
        var position = sound.bgmSource!.Time;
        Assert.False(sound.playBGM(Pro.BGM_MAIN));
        Assert.False(sound.playBGM(""));
        // A restart would put the time back near zero, below the position reached after half a
        // second.
        Assert.True(sound.bgmSource.Time >= position);
        Assert.Equal(Pro.BGM_MAIN, sound.CurrentBgm);
    }

    [Fact]
    public void AFadeInRisesWithScaledTimeAndAFadeOutStopsTheMusic()
    {
        sound.playFadeBGM(Pro.BGM_MAIN, 2.0);
        Host.RunSeconds(1f, 0.05f);
        // One second into a two-second fade gives about 0.5; the range allows for a frame more or
        // less.
        Assert.InRange(sound.bgmSource!.Volume, 0.45f, 0.55f);
        Host.RunSeconds(1.5f, 0.05f);
        Assert.Equal(1f, sound.bgmSource.Volume);
        sound.stopFadeBGM(2.0);
        Host.RunSeconds(2.2f, 0.05f);
        Assert.Null(sound.bgmSource.Clip);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void AFactorScalesTheEffectAndANegativeOneMutesIt(float factor, float volume)
    {
        sound.setDefaultVolumeSE("CatDiscoverSE", factor);
        // With the general volume at 1, the channel's volume equals the factor alone: 0.5 stays
        // 0.5 and -2 becomes 0.
        sound.volumeSE.vol = 1f;
        sound.playSE("CatDiscoverSE");
        Host.RunFrames(2, Frame);
        Assert.Equal(volume, Assert.Single(Holding("CatDiscoverSE")).Volume);
    }

    [Fact]
    public void MuteFlagsReachEveryChannel()
    {
        sound.volumeSE.mute = true;
        sound.volumeBGM.mute = true;
        // The flags reach the sources during an update, so one step must pass before they are
        // read.
        Host.Step(Frame);
        Assert.True(sound.bgmSource!.Mute);
        Assert.All(sound.seSources, s => Assert.True(s.Mute));
    }
}
