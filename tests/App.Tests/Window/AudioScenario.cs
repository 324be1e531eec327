/*
 * Plays a generated tone through the host's audio device and writes the voices' state to
 * "audio.json". Three voices start before the frame loop, are queried once, and are queried again
 * when the loop has ended. The second query needs the host still open, so the record is built
 * before the method returns and disposes it.
 */
using System.Text.Json;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Raylib.Audio;
using Kurunoki.Engine.Raylib.Hosting;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: two voices of one short clip and one looping voice play through the host's device for half
/// a second of frames; what the device reports before and after is saved.</summary>
internal static class AudioScenario
{
    public const double ClipSeconds = 0.25;

    public static void Run(string folder)
    {
        using var host = new RaylibHost(new HostOptions { Hidden = true, MaxFrames = 18 });
        host.Open();
        var audio = host.Audio;
        var clip = Tone(ClipSeconds);
        var first = audio.Play(clip, 1f, 1f, loop: false);
        var second = audio.Play(clip, 0.5f, 1f, loop: false);
        var looping = audio.Play(clip, 0.5f, 1f, loop: true);
        // −1 marks a device that is not a RaylibAudioDevice, which keeps it apart from a count of
        // zero.
        var liveAtStart = (audio as RaylibAudioDevice)?.LiveVoices ?? -1;
        var playingAtStart = !audio.IsFinished(first) && !audio.IsFinished(second);
        // 18 frames at 30 a second last about 0.6 s, so the 0.25 s voices run out while the loop
        // wraps.
        host.Run(world => world.TargetFrameRate = 30);
        var record = new AudioRecord(
            audio.IsAudible,
            liveAtStart,
            playingAtStart,
            audio.IsFinished(first) && audio.IsFinished(second),
            !audio.IsFinished(looping),
            audio.GetPosition(looping),
            (audio as RaylibAudioDevice)?.LiveVoices ?? -1);
        File.WriteAllText(Path.Combine(folder, "audio.json"), JsonSerializer.Serialize(record));
    }

    private static AudioClip Tone(double seconds)
    {
        const int rate = 22050;
        // The cast drops the half sample: 0.25 × 22050 = 5512.5 gives 5512.
        var pcm = new short[(int)(seconds * rate)];
        for (var i = 0; i < pcm.Length; i++)
        {
            // With volumes 1, 0.5 and 0.5 the peaks sum to 16000, within a short's 32767.
            pcm[i] = (short)(MathF.Sin(i * 440f * MathF.Tau / rate) * 8000f);
        }
        return AudioClip.Create("tone", pcm, 1, rate);
    }
}

internal sealed record AudioRecord(bool Audible, int LiveAtStart, bool PlayingAtStart, bool ShortVoicesFinished, bool LoopStillPlaying, double LoopPosition, int LiveAtEnd);
