using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>A simulated mediation network in place of the phone's mobile-ad SDK. The start completes after a short
/// delay with one adapter ready; loads answer after the settings' delay with an ad or the configured error;
/// banners are drawn as labelled placeholders and full-screen ads as a window-filling overlay with a countdown and
/// a close button, around which the application's pause and focus notices are raised as on a phone. Everything is
/// raised on the game thread and never inside the call that caused it; the course goes to the log.</summary>
public sealed partial class SimMobileAds : IMobileAds
{
    public const string Tag = "[SimAds]: ";

    /// <summary>The one mediation adapter the network reports and fills every ad with.</summary>
    public const string AdapterClassName = "SimAdsAdapter";

    private readonly Action<double, Action> schedule;
    private readonly Random random;
    private readonly List<SimBannerView> bannerViews = [];
    private int responses;

    /// <param name="settings">Read at every load and show; none uses the defaults.</param>
    /// <param name="schedule">Runs an action after the given seconds on the game thread; none uses the engine's unscaled clock.</param>
    /// <param name="random">Decides the fill when the fill rate is between 0 and 1.</param>
    public SimMobileAds(SimAdsSettings? settings = null, Action<double, Action>? schedule = null, Random? random = null)
    {
        Settings = settings ?? new SimAdsSettings();
        this.schedule = schedule ?? EngineSchedule.After;
        this.random = random ?? new Random();
    }

    public SimAdsSettings Settings { get; }

    public SimMediationConsent Consent { get; } = new();

    IMediationConsent IMobileAds.Consent => Consent;

    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>The start has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The banner views made and not destroyed, oldest first.</summary>
    public IReadOnlyList<SimBannerView> BannerViews => bannerViews;

    /// <summary>The full-screen ad on screen, or none.</summary>
    public SimFullScreenAd? ShowingAd { get; internal set; }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        EngineLog.Debug(Tag + "Initialize() @ starting; events on the main thread: " + RaiseAdEventsOnMainThread);
        if (!RaiseAdEventsOnMainThread)
        {
            // A phone's SDK would answer on its own threads; this one always answers on the game thread.
            EngineLog.Warning(Tag + "Initialize() @ the main-thread option is off; events are raised on the game thread all the same.");
        }
        Later(Settings.InitializeDelaySeconds, () =>
        {
            IsInitialized = true;
            EngineLog.Debug(Tag + "Initialize() @ complete; adapter " + AdapterClassName + " ready");
            Raise(onComplete, new InitializationStatus(new Dictionary<string, AdapterState> { [AdapterClassName] = AdapterState.Ready }), "the start completion");
        });
    }

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new SimBannerView(this, adUnitId ?? "", size, position);
        bannerViews.Add(view);
        EngineLog.Debug(Tag + "CreateBannerView() @ " + view.Describe() + " at " + position);
        return view;
    }

    internal void Forget(SimBannerView view) => bannerViews.Remove(view);

    internal string Tagged(SimBannerView view, string text) => Tag + view.Describe() + ": " + text;

    internal void Later(double seconds, Action action) => schedule(SimAdsSettingsValues.Seconds(seconds), action);

    /// <summary>How a load made now ends: none for an ad, else the error.</summary>
    internal AdError? LoadOutcome(string adUnitId)
    {
        if (!IsInitialized)
        {
            return SimAdErrors.NotStarted;
        }
        if (string.IsNullOrEmpty(adUnitId))
        {
            return SimAdErrors.NoAdUnitId;
        }
        if (Settings.ForcedLoadErrorCode >= 0)
        {
            return SimAdErrors.Of(Settings.ForcedLoadErrorCode);
        }
        var fill = SimAdsSettingsValues.Share(Settings.FillRate);
        return fill >= 1 || random.NextDouble() < fill ? null : SimAdErrors.Of(SimAdErrors.NoFill);
    }

    internal ResponseInfo NewResponse() =>
        new(AdapterClassName, "sim-" + (++responses).ToString("D6", CultureInfo.InvariantCulture));

    internal static string Describe(AdRequest? request)
    {
        if (request is null || request.MediationExtras.Count == 0)
        {
            return "a plain request";
        }
        return "a request with " + string.Join(", ", request.MediationExtras);
    }

    /// <summary>Calls a game handler; a handler that throws is logged and the network goes on.</summary>
    internal static void Raise(Action? handler, string what)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, Tag + "a handler of " + what + " failed");
        }
    }

    internal static void Raise<T>(Action<T>? handler, T value, string what)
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
}
