using Kurunoki.Game.Anim;

namespace Kurunoki.Game.Tests.Stage;

/// <summary>A decoration that counts how its owner drives it.</summary>
public sealed class CountingDeco : BgAnimBase
{
    public int Inits { get; private set; }

    public int Updates { get; private set; }

    /// <summary>Starts playing when initialised, so a stop shows.</summary>
    public override void AnimInit()
    {
        Inits++;
        AnimStart();
    }

    public override void AnimUpdate() => Updates++;
}
