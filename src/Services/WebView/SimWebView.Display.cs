using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.WebView;

public sealed partial class SimWebView
{
    private WebViewPanel? panel;
    public WebViewFrame Frame { get; set; }

    public RectTransform? ReferenceRectTransform { get; set; }

    /// <summary>Where the view is drawn: its frame, or the whole screen while the frame is empty.</summary>
    public PixelRect ScreenRect => Frame.IsEmpty
        ? new PixelRect(0, 0, Screen.Width, Screen.Height)
        : new PixelRect(Frame.X, Frame.Y, Frame.Width, Frame.Height);

    public void Show(bool fade, WebViewTransitionEdge edge, float duration)
    {
        if (IsDestroyed)
        {
            return;
        }
        // The stand-in shows and hides at once; a fade or slide would only delay the same end.
        EngineLog.Debug(Tagged("Show() @ fade: " + fade + ", edge: " + edge + ", duration: " + duration));
        IsVisible = true;
        if (!panel.IsAlive())
        {
            panel = WebViewPanel.Create(this);
        }
        panel.GameObject.SetActive(true);
        panel.ShowPage();
    }

    public void Hide(bool fade, WebViewTransitionEdge edge, float duration)
    {
        EngineLog.Debug(Tagged("Hide() @ fade: " + fade + ", edge: " + edge + ", duration: " + duration));
        IsVisible = false;
        if (panel.IsAlive())
        {
            panel.GameObject.SetActive(false);
        }
    }

    public void UpdateFrame()
    {
        if (!ReferenceRectTransform.IsAlive() || ScreenPixels.Of(ReferenceRectTransform) is not { } area)
        {
            return;
        }
        Frame = new WebViewFrame((int)MathF.Round(area.X), (int)MathF.Round(area.Top), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        EngineLog.Debug(Tagged("UpdateFrame() @ " + Frame));
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        EngineLog.Debug(Tagged("Destroy()"));
        CancelRequest();
        navigations++;
        IsDestroyed = true;
        IsVisible = false;
        PageStarted = null;
        PageFinished = null;
        PageError = null;
        MessageReceived = null;
        ShouldClose = null;
        if (panel.IsAlive())
        {
            EngineObject.Destroy(panel.GameObject);
        }
        panel = null;
    }

    /// <summary>Shows the page's course on the drawn view, when there is one.</summary>
    private void Redraw()
    {
        if (panel.IsAlive())
        {
            panel.ShowPage();
        }
    }

    /// <summary>The player pressed the view's close button: the game is asked, and without an answer the view closes.</summary>
    internal void ClosePressed()
    {
        bool close;
        try
        {
            close = ShouldClose?.Invoke() ?? true;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, Tag + "the should-close handler failed; the view stays");
            close = false;
        }
        EngineLog.Debug(Tagged("close pressed; " + (close ? "closing" : "the game keeps the view")));
        if (close)
        {
            Hide(false, WebViewTransitionEdge.None, 0f);
        }
    }
}
