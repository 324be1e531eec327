using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>An ad network whose loaded state the test sets; a played interstitial ends when the test says so.</summary>
internal sealed class StandInAds : IVideoAdProvider, IRectangleAdProvider
{
    private Action<InterstitialResult, string>? pending;

    public bool IsInterstitialLoaded { get; set; }

    public bool IsRectangleLoaded { get; set; }

    public bool IsPlayingRewarded { get; set; }

    public int Plays { get; private set; }

    public bool IsShowing => pending is not null;

    public void PlayInterstitial(Action<InterstitialResult, string> onEnd)
    {
        Plays++;
        pending = onEnd;
    }

    public void End(InterstitialResult result = InterstitialResult.Finished)
    {
        var end = pending ?? throw new InvalidOperationException("No interstitial is showing.");
        pending = null;
        end(result, "");
    }
}
