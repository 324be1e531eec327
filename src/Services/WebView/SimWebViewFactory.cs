/*
 * Gives each caller a new SimWebView under the requested name.
 */
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Services.WebView;

public sealed class SimWebViewFactory : IWebViewFactory
{
    public IWebView Create(string name) => new SimWebView(name);
}
