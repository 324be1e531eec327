/*
 * Hands out a fresh view per call, so callers share no state.
 */
namespace Kurunoki.Game.Services.WebView;

internal sealed class UnavailableWebViews : IWebViewFactory
{
    public static readonly UnavailableWebViews Instance = new();

    public IWebView Create(string name) => new UnavailableWebView();
}
