/*
 * Acts as game host, render backend and audio device in one object, so the textures and clips the
 * engine gives back arrive here and can be checked by name. Drawing and pixel reads go on to a
 * software backend and voice calls to a null audio device, while the two Release overloads only
 * note the name and pass nothing on. A test steps World itself, then reads the two lists.
 */
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Rendering.Software;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Tests.Assets;

/// <summary>A headless host that records which textures and clips the engine gives back to it.</summary>
public sealed class RecordingHost : IGameHost, IRenderBackend, IAudioDevice
{
    private readonly SoftwareRenderBackend drawing;
    private readonly NullAudioDevice sound;

    public RecordingHost(PlatformInfo platform)
    {
        Platform = platform;
        drawing = new SoftwareRenderBackend(this);
        sound = new NullAudioDevice(() => 0);
        // Created last because the world is handed this host: Platform, drawing and sound would
        // still be null if it used them any earlier.
        World = new EngineWorld(this);
    }

    public EngineWorld World { get; }

    /// <summary>
    /// Names in the order of release; a texture released twice appears twice.
    /// </summary>
    public List<string> ReleasedTextures { get; } = [];

    public List<string> ReleasedClips { get; } = [];

    public int ScreenWidth => 64;

    public int ScreenHeight => 112;

    public float Dpi => 160f;

    public bool HasBackKey => false;

    public IRenderBackend Renderer => this;

    public PlatformInfo Platform { get; }

    public IAudioDevice Audio => this;

    public bool IsAudible => false;

    /// <summary>
    /// A quit request is ignored, so the test that owns the host has to shut its world down.
    /// </summary>
    public void RequestQuit()
    {
    }

    public void Render(DrawList list, RenderTexture? target) => drawing.Render(list, target);

    public void ReadPixels(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY) =>
        drawing.ReadPixels(source, x, y, width, height, destination, destX, destY);

    public void Release(Texture2D texture) => ReleasedTextures.Add(texture.Name);

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => sound.Play(clip, volume, pitch, loop);

    public void Stop(int voice) => sound.Stop(voice);

    public void Pause(int voice) => sound.Pause(voice);

    public void Resume(int voice) => sound.Resume(voice);

    public void SetVolume(int voice, float volume) => sound.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => sound.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => sound.SetLoop(voice, loop);

    public double GetPosition(int voice) => sound.GetPosition(voice);

    public bool IsFinished(int voice) => sound.IsFinished(voice);

    public void Release(AudioClip clip) => ReleasedClips.Add(clip.Name);
}
