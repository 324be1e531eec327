namespace Kurunoki.Game.Services.WebView;

/// <summary>Makes web views. A new view is hidden, with no page, over the whole screen.</summary>
public interface IWebViewFactory
{
    IWebView Create(string name);
}
