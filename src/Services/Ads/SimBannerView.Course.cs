using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

public sealed partial class SimBannerView
{
    private void FinishLoad(int load, AdError? error)
    {
        // A destroyed view hears nothing more, and only the last load counts.
        if (IsDestroyed || load != loads)
        {
            return;
        }
        if (error is not null)
        {
            EngineLog.Debug(sdk.Tagged(this, "LoadAd() @ failed: " + error));
            IsLoaded = false;
            Refresh();
            SimMobileAds.Raise(LoadFailed, error, "the banner load failure");
            return;
        }
        response = sdk.NewResponse();
        IsLoaded = true;
        impressionDue = true;
        EngineLog.Debug(sdk.Tagged(this, "LoadAd() @ loaded, response " + response.ResponseId));
        SimMobileAds.Raise(Loaded, "the banner load");
        Refresh();
    }

    /// <summary>Puts the placeholder on screen exactly while the view is visible. The first time a loaded ad is
    /// seen, its impression and its earnings are reported (in a later frame, as a phone would).</summary>
    private void Refresh()
    {
        if (!IsVisible)
        {
            if (placeholder.IsAlive())
            {
                placeholder.GameObject.SetActive(false);
            }
            return;
        }
        if (!placeholder.IsAlive())
        {
            placeholder = BannerPlaceholder.Create(this, sdk);
        }
        placeholder.GameObject.SetActive(true);
        placeholder.Follow();
        if (impressionDue)
        {
            impressionDue = false;
            sdk.Later(0, ReportImpression);
        }
    }

    private void ReportImpression()
    {
        if (IsDestroyed)
        {
            return;
        }
        EngineLog.Debug(sdk.Tagged(this, "impression recorded"));
        SimMobileAds.Raise(ImpressionRecorded, "the banner impression");
        SimMobileAds.Raise(Paid, new AdValue(PaidMicros, "USD"), "the banner earnings");
    }
}
