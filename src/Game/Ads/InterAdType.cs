namespace Kurunoki.Game.Ads;

/// <summary>The occasion of a static interstitial: idle, return from the background, scene change, show-now.</summary>
public enum InterAdType
{
    Houchi = 0,
    Chudan = 1,
    SceneChange = 2,
    Any = 3,
}
