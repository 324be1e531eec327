using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Services.WebView;

/// <summary>Installs the stand-in web view as the game's web views.</summary>
public static class DesktopWebViews
{
    public static void Install() => WebViews.Factory = new SimWebViewFactory();
}
