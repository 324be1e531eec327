namespace Kurunoki.Game.Online;

/// <summary>The consent SDK's answer to whether ads may be requested.</summary>
public static class MyUMP
{
    public static bool CanRequestAds => OnlineServices.Consent.CanRequestAds;
}
