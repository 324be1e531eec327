using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    public const string CloseAllAdsWithJishaLog = "[AdManager]: CloseAllAdsWithJisha() @ 広告をすべて閉じます。";

    /// <summary>Closes every ad, the cross-promotion pages included; runs on every scene change and when the
    /// app-server error pop-up closes. The manager shows no banner, rectangle or page of its own yet, so there is
    /// nothing further to close.</summary>
    public void CloseAllAdsWithJisha() => EngineLog.Debug(CloseAllAdsWithJishaLog);
}
