using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The sound effects a headless game asked for, each with the frame it was first seen in the sound manager's
/// queue or on one of its channels; an effect heard in consecutive frames counts once.</summary>
public sealed class HeardEffects
{
    private HashSet<string> heardLastFrame = [];
    private HashSet<string> heardThisFrame = [];

    public List<(int Frame, string Name)> Effects { get; } = [];

    /// <summary>Reads what the sound manager holds at the end of a frame.</summary>
    public void Listen(SoundManager sound)
    {
        var frame = EngineWorld.Current.Clock.FrameCount;
        (heardLastFrame, heardThisFrame) = (heardThisFrame, heardLastFrame);
        heardThisFrame.Clear();
        foreach (var name in sound.seRequestQueue)
        {
            Note(frame, name);
        }
        foreach (var source in sound.seSources)
        {
            if (source.IsPlaying && source.Clip is { } clip)
            {
                Note(frame, clip.Name);
            }
        }
    }

    private void Note(int frame, string name)
    {
        if (heardThisFrame.Add(name) && !heardLastFrame.Contains(name))
        {
            Effects.Add((frame, name));
        }
    }
}
