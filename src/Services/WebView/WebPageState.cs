namespace Kurunoki.Services.WebView;

/// <summary>Where the stand-in web view's current page stands.</summary>
public enum WebPageState
{
    /// <summary>Nothing was loaded yet.</summary>
    Empty,
    Loading,

    /// <summary>The page arrived, whatever its status code.</summary>
    Loaded,

    /// <summary>The page could not be fetched.</summary>
    Failed,

    /// <summary>The load was stopped before the page arrived.</summary>
    Stopped,
}
