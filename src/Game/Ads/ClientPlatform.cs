namespace Kurunoki.Game.Ads;

/// <summary>The client-platform tag that the app server's cross-promotion and web-ad pages take as "platform".</summary>
public static class ClientPlatform
{
    /// <summary>The game speaks to the app server as its phone build does.</summary>
    public const string Tag = "android";
}
