namespace Kurunoki.Game.Services.WebView;

/// <summary>The screen edge a web view slides in from or out to when it is shown or hidden.</summary>
public enum WebViewTransitionEdge
{
    None,
    Top,
    Left,
    Bottom,
    Right,
}
