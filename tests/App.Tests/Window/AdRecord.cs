namespace Kurunoki.App.Tests.Window;

/// <summary>What the ad scenario saw, saved as "ads.json".</summary>
internal sealed class AdRecord
{
    public bool CloseEarly { get; set; }

    /// <summary>Why the run stopped short; none when every step was reached.</summary>
    public string? Failure { get; set; }

    public int AdUnitIdRequests { get; set; }

    public string Scene { get; set; } = "";

    public int[] Window { get; set; } = [];

    /// <summary>The banner's frame in screen pixels, y from the top: x, y, width, height.</summary>
    public float[] BannerRect { get; set; } = [];

    /// <summary>The video's end as the caller's callback ("callback ...") and the manager's event ("event ...") reported it, in order.</summary>
    public List<string> Reports { get; set; } = [];

    /// <summary>The front-most object under the scripted tap on the close button; none when no tap was made.</summary>
    public string? TapHit { get; set; }

    public bool RewardBeforeTap { get; set; }

    public bool RewardGranted { get; set; }

    public double SecondsOnScreen { get; set; }

    public AdState? Before { get; set; }

    public AdState? During { get; set; }

    public AdState? After { get; set; }

    public string SceneAfter { get; set; } = "";
}

internal sealed record AdState(float TimeScale, bool SoundSuspended, bool PlayingVideo, bool NetworkShowing, bool OverlayOnScreen, bool BannerVisible);
