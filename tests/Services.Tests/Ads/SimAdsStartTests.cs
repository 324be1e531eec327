/*
 * Checks the start of the simulated network and the record of consent values given to its
 * mediation partners. The world is built without calling its Start method, so each start test
 * calls Initialize itself and controls the main-thread option and the time that passes. The start
 * is expected to follow real time, not the game clock, and to answer on the thread that runs the
 * frames.
 */
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;

namespace Kurunoki.Services.Tests.Ads;

public sealed class SimAdsStartTests : IDisposable
{
    private readonly AdsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_start_completes_after_three_tenths_of_a_second_of_real_time_with_one_adapter_ready()
    {
        // A frozen game clock must not hold the start back.
        Time.TimeScale = 0f;
        InitializationStatus? status = null;
        world.Sdk.RaiseAdEventsOnMainThread = true;

        world.Sdk.Initialize(s => status = s);
        // The default delay is 0.3 seconds: after 0.25 the start must still be open, and after
        // 0.35 in all it must be complete.
        world.RunSeconds(0.25f);
        Assert.Null(status);
        Assert.False(world.Sdk.IsInitialized);
        world.RunSeconds(0.1f);

        Assert.NotNull(status);
        Assert.True(world.Sdk.IsInitialized);
        var adapter = Assert.Single(status.AdapterStates);
        Assert.Equal(SimMobileAds.AdapterClassName, adapter.Key);
        Assert.Equal(AdapterState.Ready, adapter.Value);
        Assert.True(world.Logs.Contains("[SimAds]: Initialize() @ complete"));
    }

    [Fact]
    public void A_start_without_the_main_thread_option_is_warned_about_and_still_answers_on_the_game_thread()
    {
        // -1 means that no answer has come yet; the callback overwrites it with the id of the
        // thread it runs on, which also ends the wait.
        var thread = -1;
        // RaiseAdEventsOnMainThread is left untouched here, unlike in AdsWorld.Start, and that is
        // what brings up the warning.
        world.Sdk.Initialize(_ => thread = Environment.CurrentManagedThreadId);
        world.Host.RunUntil(() => thread != -1);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(world.Logs.Contains("the main-thread option is off"));
    }

    [Fact]
    public void Every_consent_value_is_recorded_in_the_order_given_and_logged()
    {
        IMediationConsent consent = world.Sdk.Consent;

        consent.SetAppLovinHasUserConsent(true);
        consent.SetAppLovinDoNotSell(true);
        consent.SetIronSourceConsent(false);
        consent.SetIronSourceMetaData("do_not_sell", "true");
        consent.SetThirdNetworkConsentMetaData("gdpr.consent", true);
        consent.SetThirdNetworkConsentMetaData("privacy.consent", false);
        // Sets the same key a second time: the list keeps both entries, while ValueOf returns the
        // later "true".
        consent.SetIronSourceConsent(true);

        Assert.Equal(
        [
            new ConsentValue("AppLovin", "has-user-consent", "true"),
            new ConsentValue("AppLovin", "do-not-sell", "true"),
            new ConsentValue("ironSource", "consent", "false"),
            new ConsentValue("ironSource", "do_not_sell", "true"),
            new ConsentValue("third network", "gdpr.consent", "true"),
            new ConsentValue("third network", "privacy.consent", "false"),
            new ConsentValue("ironSource", "consent", "true"),
        ], world.Sdk.Consent.Values);
        Assert.Equal("true", world.Sdk.Consent.ValueOf(SimMediationConsent.IronSource, "consent"));
        // The key "consent" was set for ironSource only, so null shows that the lookup goes by
        // network as well as by key.
        Assert.Null(world.Sdk.Consent.ValueOf(SimMediationConsent.AppLovin, "consent"));
        Assert.True(world.Logs.Contains("[SimAds]: consent: third network privacy.consent = false"));
    }
}
