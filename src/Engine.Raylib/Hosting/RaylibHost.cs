using System.Diagnostics;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Audio;
using Kurunoki.Engine.Raylib.Diagnostics;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Raylib.Rendering;
using Kurunoki.Engine.Raylib.Text;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Engine.Raylib.Hosting;

/// <summary>The desktop host: a resizable portrait window drawn with Raylib. It steps the engine at the game's frame
/// rate, polls input in slices between frames, turns window events into the application notices and shows the
/// engine's draw list. Everything, Raylib included, runs on the thread that calls <see cref="Run"/>.</summary>
public sealed partial class RaylibHost : IGameHost, IDisposable
{
    private readonly Stopwatch clock = new();
    private readonly InputFrame frame = new();
    private RaylibRenderBackend? renderer;
    private IAudioDevice? audio;
    private EngineWorld? world;
    private IRawInputSource? input;
    private int windowThread = -1;
    private bool quitRequested;
    private bool disposed;

    public RaylibHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Platform = Options.Platform ?? new PlatformInfo();
        Pointers = new PointerInput(Options.Pinch);
    }

    public HostOptions Options { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public float Dpi { get; private set; } = 96f;

    /// <summary>Escape is the back key.</summary>
    public bool HasBackKey => true;

    public IRenderBackend Renderer => RaylibRenderer;

    public RaylibRenderBackend RaylibRenderer => renderer ?? throw NotOpen();

    public IAudioDevice Audio => audio ?? throw NotOpen();

    public PlatformInfo Platform { get; }

    public EngineWorld World => world ?? throw NotOpen();

    public PointerInput Pointers { get; }

    public bool IsOpen => world is not null;

    /// <summary>Seconds on the host's clock since the window opened.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Frames stepped so far (none while minimised).</summary>
    public int FramesStepped { get; private set; }

    /// <summary>The input handed to the last stepped frame.</summary>
    public InputFrame LastInput => frame;

    /// <summary>Raised on the window thread when a frame's turn has come, before it is stepped; with
    /// <see cref="FrameEnded"/> it brackets the frame's own work.</summary>
    public event Action<RaylibHost>? FrameStarting;

    /// <summary>Raised on the window thread after each stepped and shown frame.</summary>
    public event Action<RaylibHost>? FrameEnded;

    /// <summary>Opens the window, the fonts, the sound device and the engine world.</summary>
    public void Open()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (world is not null)
        {
            return;
        }
        windowThread = Environment.CurrentManagedThreadId;
        if (DisplayProbe.WhyNoDisplay() is { } noDisplay)
        {
            throw new InvalidOperationException($"The game window cannot open: {noDisplay}. Run it on a desktop, or under xvfb-run.");
        }
        RaylibLog.Install();
        RaylibImageDecoder.Install();
        // Reading the font files needs no window: it runs while the window and its GL context are being made.
        var fontsLoading = Task.Run(() => FontLocator.Load(Options.FontsFolder));
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (Options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Math.Max(1, Options.Width), Math.Max(1, Options.Height), Options.Title);
        var fatal = RaylibLog.TakeFatal();
        if (!Rl.IsWindowReady() || fatal.Length > 0)
        {
            var why = fatal.Length > 0 ? string.Join("; ", fatal) : "the window did not open";
            throw new InvalidOperationException($"The game window could not be opened ({why}). Is an X server (DISPLAY) with OpenGL available?");
        }
        // Escape is the game's back key, not a way out of the window.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(90, 120);
        clock.Start();
        UpdateScreenSize();
        var fonts = fontsLoading.GetAwaiter().GetResult();
        renderer = new RaylibRenderBackend(() => (ScreenWidth, ScreenHeight), fonts);
        audio = Options.Silent ? new NullAudioDevice(() => Now) : RaylibAudioDevice.Open(() => Now);
        input = Options.InputSource ?? new RaylibRawInputSource();
        world = new EngineWorld(this);
        if (!string.IsNullOrEmpty(Options.LaunchUrl))
        {
            world.SetLaunchUrl(Options.LaunchUrl);
        }
        EngineLog.Debug($"Host: window {ScreenWidth} x {ScreenHeight}, fonts: {fonts.Description}, audio: {(audio.IsAudible ? "Raylib" : "silent")}.");
    }

    /// <summary>The game asks to close: the loop ends after this frame and runs the pause and quit notices.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Writes the screen as last drawn as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        CheckThread();
        var image = RaylibRenderer.CaptureScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllBytes(path, image.EncodeToPng());
        Kurunoki.Engine.Objects.EngineObject.DestroyImmediate(image);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (world is null)
        {
            return;
        }
        world.Shutdown();
        world = null;
        (audio as IDisposable)?.Dispose();
        renderer?.Dispose();
        renderer = null;
        Rl.CloseWindow();
    }

    internal void CheckThread()
    {
        if (windowThread != -1 && Environment.CurrentManagedThreadId != windowThread)
        {
            throw new InvalidOperationException("The desktop host was called from another thread than its window's; every Raylib call must be made on the window thread.");
        }
    }

    private void UpdateScreenSize()
    {
        ScreenWidth = Rl.GetRenderWidth();
        ScreenHeight = Rl.GetRenderHeight();
        var scale = Rl.GetWindowScaleDPI();
        Dpi = 96f * (scale.X > 0f ? scale.X : 1f);
    }

    private static InvalidOperationException NotOpen() => new("The desktop host's window is not open yet: call Open() or Run() first.");
}
