/*
 * Checks how the desktop ad settings are read from a JSON file, how DesktopAds.Install puts a
 * network built from them into the static AdSdk.MobileAds, and what that property offers after a
 * reset. Each test gets its own randomly named folder, because xUnit creates a new instance of the
 * class for each test. AdSdk and the log sink are static, so Dispose must put both back or the
 * next test would start with this one's network.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;

namespace Kurunoki.Services.Tests.Ads;

/// <summary>The settings file, the installed network and the inert form before it.</summary>
public sealed class AdSdkInstallTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-ads-" + Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly MemoryLogSink logs = new();

    public AdSdkInstallTests() => EngineLog.Sink = logs;

    public void Dispose()
    {
        EngineLog.Sink = previousSink;
        AdSdk.Reset();
        // A test that never touches the settings file leaves no folder behind, and
        // Directory.Delete would throw on a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string SettingsFile => SimAdsSettingsFile.PathIn(folder);

    [Fact]
    public void Missing_settings_are_written_with_the_defaults_so_they_can_be_edited()
    {
        var settings = SimAdsSettingsFile.Load(folder);

        Assert.Equal(0.3, settings.InitializeDelaySeconds);
        Assert.Equal(-1, settings.ForcedLoadErrorCode);
        var written = File.ReadAllText(SettingsFile);
        Assert.Contains("\"CloseVideosEarly\": false", written, StringComparison.Ordinal);
        Assert.Contains("\"RewardedCountdownSeconds\": 5", written, StringComparison.Ordinal);
    }

    [Fact]
    public void The_installed_network_follows_the_file_and_an_unreadable_file_falls_back_to_the_defaults()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsFile)!);
        // EarlyCloseAfterSeconds is left out on purpose: the 2.0 asserted below shows that a key
        // missing from the file keeps its default while the other keys are taken over.
        File.WriteAllText(SettingsFile, """{ "ForcedLoadErrorCode": 3, "CloseVideosEarly": true, "LoadDelaySeconds": 0.5 }""");

        var sdk = DesktopAds.Install(folder);

        Assert.Same(sdk, AdSdk.MobileAds);
        Assert.Equal(3, sdk.Settings.ForcedLoadErrorCode);
        Assert.True(sdk.Settings.CloseVideosEarly);
        Assert.Equal(0.5, sdk.Settings.LoadDelaySeconds);
        Assert.Equal(2.0, sdk.Settings.EarlyCloseAfterSeconds);

        File.WriteAllText(SettingsFile, "{ not json");
        var fallback = SimAdsSettingsFile.Load(folder);
        Assert.Equal(-1, fallback.ForcedLoadErrorCode);
        Assert.True(logs.Contains("does not read"));
        // The broken text must still be there, so a load that falls back to the defaults does not
        // overwrite what the user was editing.
        Assert.Equal("{ not json", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void Until_a_network_is_installed_every_load_fails_at_once_and_the_start_reports_no_adapters()
    {
        AdSdk.Reset();
        var sdk = AdSdk.MobileAds;
        InitializationStatus? status = null;
        AdError? error = null;
        AdError? bannerError = null;

        // No host runs in this test, so nothing can answer later: the three callbacks must have
        // been called before their methods return.
        sdk.Initialize(s => status = s);
        sdk.LoadRewardedAd("unit", new AdRequest(), (_, e) => error = e);
        var view = sdk.CreateBannerView("unit", AdSize.Banner, AdPosition.Bottom);
        view.LoadFailed += e => bannerError = e;
        view.LoadAd(new AdRequest());

        Assert.Empty(status!.AdapterStates);
        Assert.NotNull(error);
        Assert.NotNull(bannerError);
    }
}
