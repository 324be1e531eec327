using Kurunoki.AppServer;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Game.Tests.Util;
using Kurunoki.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The overlay world with the stand-in web view loading pages from the local app server, links opened
/// through a recording URL opener, and the select scene entered with its ad layer. Pages arrive from pool threads,
/// so the waits here step frames while real time passes.</summary>
public class CrossPromotionFixture : AdOverlayFixture
{
    public const string Version = "1.2.0";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public CrossPromotionFixture(AppServerHost server)
    {
        Server = server;
        server.Reset();
        GameServices.Hosts.AppServerHost = server.Address;
        GameServices.UrlOpener = Opened;
        WebViews.Factory = new SimWebViewFactory();
        MainEngine.AppVersion = Version;
        EnterSceneWithAdLayer("SelectScene");
        Recorded.Calls.Clear();
    }

    public AppServerHost Server { get; }

    public Fakes Opened { get; } = new();

    public int Requests(AppServerEndpoint endpoint) => Server.Received.Of(endpoint).Count;

    public override void Dispose()
    {
        WebViews.Reset();
        GameServices.Reset();
        MainEngine.AppVersion = "";
        base.Dispose();
    }

    /// <summary>Steps frames until the condition holds, while real time passes for the server's answer.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Waited in vain for " + what + "; received: " + string.Join(", ", Server.Received.Snapshot()));
            }
            Host.Step();
            Thread.Sleep(1);
        }
    }
}
