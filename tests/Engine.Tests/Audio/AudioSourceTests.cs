/*
 * Plays a silent two-second clip frame by frame and checks what a source reports and what the
 * device holds. Each test gets a fresh world; sources are built by NewSource, time moves only
 * through Run or a direct host step, and results are read from the source itself (IsPlaying, Time)
 * or from the device's voices and volumes. Most playback rules are rows of one script-driven
 * theory, while the other tests cover independence, volume, disabling and clip changes.
 */
using System.Globalization;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tests.Assets;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly TempWorld world = new();
    /// <summary>
    /// 2000 mono samples at 1000 Hz last exactly 2 s; the positions and end times in the scripts
    /// rest on that length.
    /// </summary>
    private readonly AudioClip twoSeconds = AudioClip.Create("two", new short[2000], 1, 1000);

    public void Dispose() => world.Dispose();

    private NullAudioDevice Device => world.Host.SilentAudio;

    private AudioSource NewSource(string name = "channel")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = twoSeconds;
        return source;
    }

    /// <summary>
    /// Rounds rather than truncates because 0.1f is slightly more than 0.1 as a double: 1.9 / Frame
    /// is about 18.9999997, which a plain cast would turn into 18 frames instead of 19.
    /// </summary>
    private void Run(double seconds) => world.Host.RunFrames((int)Math.Round(seconds / Frame), Frame);

    // Each script runs against a 2-second clip in 0.1 s frames:
    // play, stop, pause, unpause, loop, unloop, pitch2, scale0 act; "run S" steps S seconds;
    // "playing" and "silent" check IsPlaying; "at S" checks the position.
    [Theory]
    [InlineData("a clip ends", "play; run 1.9; playing; at 1.9; run 0.2; silent")]
    [InlineData("pause holds the position and unpause goes on from it", "play; run 0.5; pause; silent; run 1; at 0.5; unpause; playing; at 0.5; run 1.4; playing; run 0.2; silent")]
    [InlineData("a loop never ends", "loop; play; run 5; playing; at 1")]
    [InlineData("a time scale of 0 does not hold sound", "scale0; play; run 1; at 1; run 1.1; silent")]
    [InlineData("stop then play starts from the beginning", "play; run 1; stop; silent; at 0; play; at 0; playing")]
    [InlineData("play while playing restarts", "play; run 1.5; play; at 0; run 1.9; playing")]
    [InlineData("unpause without a pause changes nothing", "play; run 0.5; unpause; at 0.5; playing")]
    [InlineData("play clears an earlier pause", "pause; play; playing; run 0.5; at 0.5")]
    [InlineData("a loop switched off ends with its pass", "loop; play; run 2.5; unloop; playing; at 0.5; run 1.4; playing; run 0.2; silent")]
    [InlineData("pitch runs the clip faster", "pitch2; play; run 0.9; playing; at 1.8; run 0.2; silent")]
    [InlineData("a paused clip never ends", "play; run 1.9; pause; run 10; silent; unpause; playing; run 0.2; silent")]
    public void PlaybackFollowsTheScript(string what, string script)
    {
        // Looping, pitch and pause state belong to this source, so a row starts from the defaults
        // and must set up what it needs, as "loop; play" does.
        var source = NewSource();
        foreach (var raw in script.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = raw.Split(' ');
            // A step without a number gets 0, which only "run" and "at" would read. The invariant
            // culture keeps "0.5" from being misread where the decimal separator is a comma.
            var arg = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
            switch (parts[0])
            {
                case "play": source.Play(); break;
                case "stop": source.Stop(); break;
                case "pause": source.Pause(); break;
                case "unpause": source.UnPause(); break;
                case "loop": source.Loop = true; break;
                case "unloop": source.Loop = false; break;
                case "pitch2": source.Pitch = 2f; break;
                // Set on the engine's clock, not on the source: with it, "run 1" still has to end
                // "at 1", so playback must advance by unscaled frame time.
                case "scale0": Time.TimeScale = 0f; break;
                case "run": Run(arg); break;
                case "playing": Assert.True(source.IsPlaying, $"{what}: expected playing at \"{raw}\" of {script}"); break;
                case "silent": Assert.False(source.IsPlaying, $"{what}: expected silence at \"{raw}\" of {script}"); break;
                // The tolerance absorbs rounding in the summed frames yet is a fifth of one 0.1 s
                // frame, so being a single frame off fails. Looping wraps the position: 5 s into a
                // 2 s clip is 1. Pitch multiplies it: 0.9 s at pitch 2 is 1.8.
                case "at": Assert.True(Math.Abs(source.Time - arg) < 0.02, $"{what}: position {source.Time}, expected {arg}"); break;
                // A misspelt step fails the row instead of being skipped and leaving it to pass
                // unchecked.
                default: throw new ArgumentException(raw);
            }
        }
    }

    [Fact]
    public void SourcesPlayingOneClipAreIndependent()
    {
        var a = NewSource("a");
        var b = NewSource("b");
        a.Play();
        Run(0.5);
        // Starts half a second after the first source, so at the end b must stand at 0.5 while a
        // had reached 1.0; a position shared through the clip would show here.
        b.Play();
        Run(0.5);
        a.Stop();

        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        Assert.True(Math.Abs(b.Time - 0.5) < 0.02);
    }

    [Fact]
    public void VolumeMuteAndOneShotsReachTheDevice()
    {
        var source = NewSource();
        // Out-of-range volume is clamped on assignment, so 1.7 reads back as 1.
        source.Volume = 1.7f;
        Assert.Equal(1f, source.Volume);
        source.Volume = 0.5f;
        source.Play();
        Assert.Equal(0.5f, Device.GetVolume(source.VoiceId));
        // Muting silences the voice at the device without losing the volume: the 0.5 comes back on
        // unmute with no new assignment.
        source.Mute = true;
        Assert.Equal(0f, Device.GetVolume(source.VoiceId));
        source.Mute = false;
        Assert.Equal(0.5f, Device.GetVolume(source.VoiceId));

        source.Stop();
        // 500 samples at 1000 Hz are 0.5 s, so the 0.6 s run below outlasts the one-shot.
        var blip = AudioClip.Create("blip", new short[500], 1, 1000);
        source.PlayOneShot(blip, 0.5f);
        Assert.True(source.IsPlaying);
        // A one-shot counts as playing but leaves the position of the source's own clip at 0.
        Assert.Equal(0f, source.Time);
        Run(0.6);
        Assert.False(source.IsPlaying);
        source.PlayOneShot(blip);
        // Stop must end one-shots too, not just the main clip; no frame runs in between, so the
        // silence is immediate.
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingASourceSilencesIt()
    {
        var disabled = NewSource("disabled");
        var destroyed = NewSource("destroyed");
        disabled.Play();
        destroyed.Play();
        Assert.Equal(2, Device.VoiceCount);

        disabled.Enabled = false;
        EngineObject.Destroy(destroyed.GameObject);
        // Destruction is carried out at the end of a frame, so the destroyed source's voice can
        // only be counted as gone after this step.
        world.Host.Step(Frame);

        Assert.False(disabled.IsPlaying);
        // Zero voices covers both sources, including the destroyed one, whose own IsPlaying is not
        // asked.
        Assert.Equal(0, Device.VoiceCount);
    }

    [Fact]
    public void AnInactiveSourceRefusesToPlayWithALineAndPlayOnAwakeStartsOnEnable()
    {
        var source = NewSource();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // The warning must carry the object's name, here NewSource's default, so that a log reader
        // can find the source.
        Assert.True(world.Logged(LogLevel.Warning, "\"channel\""));

        // Has to be set before enabling, because enabling is the moment that starts the clip; no
        // Play call follows.
        source.PlayOnAwake = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        var source = NewSource();
        source.Play();
        // The old clip's voice must be released by the assignment itself, as no frame is stepped
        // before the checks.
        source.Clip = AudioClip.Create("other", new short[100], 1, 1000);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Device.VoiceCount);
    }
}
