/*
 * Builds the engine host, camera and web view that a test works with, and turns the view's events
 * into lines in Course. The constructor replaces process-wide state (log sink, URL opener, web
 * view provider) and Dispose puts it back or resets it, so two worlds must not be alive at once.
 * Frames advance only when Host is told to, which StepUntil and LoadAndWait do while they wait.
 */
using System.Numerics;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Services.WebView;

namespace Kurunoki.Services.Tests.WebView;

/// <summary>A headless 640 x 1120 world with a main camera, one stand-in web view whose notices are written in
/// order, and a URL opener that records what it is asked to open.</summary>
internal sealed class WebViewWorld : IDisposable, IUrlOpener
{
    public const int Height = 1120;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the log settings from
    /// before the world replaces them.
    /// </summary>
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;

    public WebViewWorld(AppServerHost server)
    {
        Server = server;
        // The server outlives a world, and tests that count received requests rely on starting
        // from none.
        server.Reset();
        EngineLog.Sink = Logs;
        EngineLog.Enabled = true;
        Host = new HeadlessHost(640, Height);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the screen height makes one world unit one pixel, with world (0, 0) at the screen
        // centre.
        camera.AddComponent<Camera>().OrthographicSize = Height / 2f;
        GameServices.UrlOpener = this;
        // Must come before Create, whose result is cast to SimWebView.
        DesktopWebViews.Install();
        View = (SimWebView)WebViews.Create("test view");
        // A mismatch with CurrentUrl is written into the line, so a test that expects the plain
        // text also checks that the address was set before the event.
        View.PageStarted += url => Course.Add("started " + url + (View.CurrentUrl == url ? "" : " (current url " + View.CurrentUrl + ")"));
        View.PageFinished += (code, url) => Course.Add("finished " + code + " " + url);
        View.PageError += (code, text) => Course.Add("error " + code);
    }

    public AppServerHost Server { get; }

    public HeadlessHost Host { get; }

    public SimWebView View { get; }

    public MemoryLogSink Logs { get; } = new();

    public List<string> Course { get; } = [];

    public List<string> Opened { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        WebViews.Reset();
        GameServices.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
    }

    public void OpenUrl(string url) => Opened.Add(url);

    public string Url(AppServerEndpoint endpoint, string query = "") => Server.Origin + EndpointPaths.PathOf(endpoint) + query;

    /// <summary>Steps frames until the condition holds; the answers come from pool threads, so real time passes too.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            // The condition is tested first, so one that already holds returns without stepping a
            // frame.
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("The condition did not hold in time; course: " + string.Join(" | ", Course));
            }
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Loads the address and waits for its finish or error.</summary>
    public void LoadAndWait(string url)
    {
        // Taken before Load, so that the finish of an earlier page does not end the wait.
        var before = Course.Count;
        View.Load(url);
        StepUntil(() => Course.Skip(before).Any(c => c.StartsWith("finished", StringComparison.Ordinal) || c.StartsWith("error", StringComparison.Ordinal)));
        Host.Step();
    }

    /// <summary>A player's tap on the middle of a UI object.</summary>
    public void Tap(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre.
        var middle = (corners[0] + corners[2]) / 2f;
        Host.Tap(Camera.Main!.WorldToScreenPoint(new Vector2(middle.X, middle.Y)));
    }

    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var command in Host.Software.LastScreenList.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text is { } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }
}
