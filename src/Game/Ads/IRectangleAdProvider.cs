namespace Kurunoki.Game.Ads;

/// <summary>The rectangle ad that the static interstitial shows.</summary>
public interface IRectangleAdProvider
{
    bool IsRectangleLoaded { get; }
}
