namespace Kurunoki.Game.Framework.Sound;

/// <summary>Master volume and mute of the music or of the effects.</summary>
public sealed class SoundVolume
{
    public float vol = 1f;

    public bool mute;

    public void Reset()
    {
        mute = false;
        vol = 1f;
    }
}
