using System.Numerics;
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Ads.WebAds;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The web-view ad provider's world: the local app server, the stand-in web view, a main camera, display
/// figures of a 640 x 1120 design screen and a URL opener that records what it is asked to open.</summary>
internal sealed class WebAdWorld : IDisposable, IUrlOpener
{
    public WebAdWorld(AppServerHost server, int width = 640, int height = 1120)
    {
        Server = new AdServerWorld(server, width, height);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = height / 2f;
        GameServices.UrlOpener = this;
        DesktopWebViews.Install();
        MainEngine.ResetMetrics();
        MainEngine.DisplayWidth = 640f;
        MainEngine.DisplayHeight = 1120f;
        MainEngine.StageScale = 1f;
        MainEngine.AppVersion = "1.2.0";
    }

    public AdServerWorld Server { get; }

    public List<string> Opened { get; } = [];

    public WebViewAd Provider => WebViewAd.Instance;

    public void OpenUrl(string url) => Opened.Add(url);

    public static SimWebView ViewOf(WebAdSlot slot) => (SimWebView)slot.View;

    /// <summary>Steps frames until the slot has taken its page (or failed) and the next frame has run.</summary>
    public void AwaitPage(WebAdSlot slot, params int[] statuses)
    {
        Server.StepUntil(() => statuses.Contains(slot.status), "the slot's status " + string.Join(" or ", statuses) + " (now " + slot.status + ")");
        Server.Host.Step();
    }

    /// <summary>A player's tap on the middle of a UI object.</summary>
    public void Tap(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        Server.Host.Tap(Camera.Main!.WorldToScreenPoint(new Vector2(middle.X, middle.Y)));
    }

    public void Dispose()
    {
        Server.Dispose();
        WebViews.Reset();
        MainEngine.ResetMetrics();
        MainEngine.AppVersion = "";
    }
}
