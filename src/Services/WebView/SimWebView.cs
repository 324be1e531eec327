using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Services.WebView;

/// <summary>The desktop stand-in for a native web view. It fetches the page with the engine's HTTP request and shows,
/// in its frame above the game, the page's title, its address, its first http or https link as one tappable area,
/// and a close button. It runs no scripts and opens nothing outside: a link followed while
/// <see cref="OpenLinksInExternalBrowser"/> is on is only reported, so the game decides what to open.
/// <see cref="PageStarted"/> is raised from within <see cref="Load"/>, so its handler may stop the load before the
/// page is fetched.</summary>
public sealed partial class SimWebView : IWebView
{
    public const string DefaultUserAgent = "Mozilla/5.0 (X11; Linux x86_64) KurunokiSimWebView/1.0";

    /// <summary>The code of every page error: the page could not be fetched or read.</summary>
    public const int LoadErrorCode = -1;

    private const string Tag = "[SimWebView]: ";

    private string userAgent = DefaultUserAgent;

    internal SimWebView(string name)
    {
        Name = name ?? "";
    }

    public event Action<string>? PageStarted;

    public event Action<int, string>? PageFinished;

    public event Action<int, string>? PageError;

    public event Action<string>? MessageReceived;

    public Func<bool>? ShouldClose { get; set; }

    public string Name { get; }

    public string CurrentUrl { get; private set; } = "";

    public string UserAgent
    {
        get => userAgent;
        set => userAgent = value ?? "";
    }

    public bool OpenLinksInExternalBrowser { get; set; }

    public bool CalloutsEnabled { get; set; } = true;

    public bool BackButtonEnabled { get; set; } = true;

    public bool HorizontalScrollBarEnabled { get; set; } = true;

    public bool VerticalScrollBarEnabled { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    public WebPageState State { get; private set; }

    /// <summary>The loaded page's title, HTML entities decoded; "" when it has none.</summary>
    public string PageTitle { get; private set; } = "";

    /// <summary>The address the page's link leads to (absolute, http or https); none without one.</summary>
    public string? LinkUrl { get; private set; }

    public string LinkText { get; private set; } = "";

    /// <summary>Why the last load failed; "" otherwise.</summary>
    public string ErrorText { get; private set; } = "";

    /// <summary>The heading the view shows: the title (or the address), or the course of the load.</summary>
    public string Heading => State switch
    {
        WebPageState.Loading => "Loading ...",
        WebPageState.Failed => "Page error: " + ErrorText,
        WebPageState.Stopped => "Stopped",
        WebPageState.Loaded => PageTitle.Length > 0 ? PageTitle : CurrentUrl,
        _ => "",
    };

    /// <summary>The drawn view while it is visible; none otherwise.</summary>
    public GameObject? PanelObject => IsVisible && panel.IsAlive() ? panel.GameObject : null;

    /// <summary>The tappable link while it is drawn.</summary>
    public GameObject? LinkButton => PanelObject is not null ? panel!.ShownLink : null;

    public GameObject? CloseButton => PanelObject is not null ? panel!.CloseButton : null;

    /// <summary>Raises <see cref="MessageReceived"/> as a page's script would (tests; the stand-in runs no scripts).</summary>
    public void SimulateMessage(string message)
    {
        EngineLog.Debug(Tagged("message from the page: " + message));
        Raise(MessageReceived, message ?? "", "the message notice");
    }

    private string Tagged(string text) => Tag + "(" + Name + ") " + text;

    private static void Raise<T>(Action<T>? handler, T value, string what)
    {
        try
        {
            handler?.Invoke(value);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, Tag + "a handler of " + what + " failed");
        }
    }

    private static void Raise(Action<int, string>? handler, int code, string text, string what)
    {
        try
        {
            handler?.Invoke(code, text);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, Tag + "a handler of " + what + " failed");
        }
    }
}
