namespace Kurunoki.Game.Services.WebView;

/// <summary>A web view's rectangle in screen pixels: the top-left corner measured from the screen's top-left.</summary>
public readonly record struct WebViewFrame(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
