namespace Kurunoki.Game.Services.WebView;

/// <summary>Where the game gets its web views, installed by the host at start-up. Until then an inert form answers
/// every load with a page error.</summary>
public static class WebViews
{
    public static IWebViewFactory Factory { get; set; } = UnavailableWebViews.Instance;

    public static IWebView Create(string name) => Factory.Create(name);

    /// <summary>Puts the inert form back (tests).</summary>
    public static void Reset() => Factory = UnavailableWebViews.Instance;
}
