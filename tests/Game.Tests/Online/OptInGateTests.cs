/*
 * Runs the singleton opt-in gate against fakes placed in static service slots, on frames that the
 * test advances itself. The constructor installs the fakes and then subscribes to the gate's
 * completion; each test scripts the fakes first, calls Initialize for the start-up path and, where
 * prompts are wanted, Call. The later tests go past the gate to the consent singleton and check
 * its status readings, log lines and test mode. As the slots are static, they are reset both
 * before and after each test.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Online.Fakes;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The opt-in gate over scripted consent, notification and identifier services: what start-up settles
/// alone, what the prompts ask, and that every situation ends with the gate complete and its completion raised once.</summary>
public sealed class OptInGateTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly FakeConsent consent = new();
    private readonly FakeNotifications notifications = new();
    /// <summary>
    /// The fetch is a delegate, so a test can swap in one that throws.
    /// </summary>
    private readonly Util.Fakes ids = new() { AdvertisingId = () => "idfa-0123456789" };
    private int completions;

    public OptInGateTests()
    {
        OnlineServices.Reset();
        OnlineServices.Consent = consent;
        OnlineServices.Notifications = notifications;
        GameServices.AdvertisingId = ids;
        // Counted rather than flagged, since a flag would hide a second raise.
        Gate.OnOptInCompleted += () => completions++;
    }

    public void Dispose()
    {
        world.Dispose();
        OnlineServices.Reset();
    }

    private static MyOptIn Gate => MyOptIn.Instance;

    /// <summary>
    /// Three frames leave one to spare over the two that start-up takes to complete with nothing to
    /// ask.
    /// </summary>
    private void Frames(int count = 3) => world.Host.RunFrames(count);

    [Fact]
    public void ADeviceThatNeedsNoPromptCompletesDuringStartUpOnceAndCallThenDoesNothing()
    {
        Gate.Initialize();
        // Initialize only starts the work; completion is never expected within the call itself.
        Assert.False(Gate.IsCompletedOptIn);
        // The identifier comes a frame after the update, and the step sees it in the frame after.
        Frames(2);

        Assert.True(Gate.IsCompletedOptIn);
        Assert.Equal("idfa-0123456789", Gate.IDFA);
        Assert.Equal(1, completions);

        // Once the gate is complete a further Call must have no effect: no prompt, no form, and
        // still the single identifier fetch made during start-up.
        Gate.Call();
        Frames();
        Assert.Equal(0, notifications.Prompts);
        Assert.Equal(0, consent.FormsShown);
        Assert.Equal(1, ids.AdvertisingIdFetches);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// In the two rows with a failing update the form count is 1 although the scripted status is
    /// NotRequired: without a successful update start-up cannot settle consent, so the form step
    /// still runs. A permission denied for good gives 0 prompts, as asking again is pointless,
    /// while NotRequested gives 1.
    /// </summary>
    public static TheoryData<string, ConsentInfoStatus, NotificationPermissionStatus, bool, int, int> Situations => new()
    {
        // situation, status after the update, permission at start, update fails, permission prompts, forms shown
        { "consent required", ConsentInfoStatus.Required, NotificationPermissionStatus.Allowed, false, 0, 1 },
        { "permission not yet asked", ConsentInfoStatus.Obtained, NotificationPermissionStatus.NotRequested, false, 1, 0 },
        { "both still needed", ConsentInfoStatus.Required, NotificationPermissionStatus.NotRequested, false, 1, 1 },
        { "permission denied for good", ConsentInfoStatus.Required, NotificationPermissionStatus.DeniedAndDontAskAgain, false, 0, 1 },
        { "update failed", ConsentInfoStatus.NotRequired, NotificationPermissionStatus.Allowed, true, 0, 1 },
        { "update failed, permission not asked", ConsentInfoStatus.NotRequired, NotificationPermissionStatus.NotRequested, true, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void WhatStartUpCannotSettleThePromptsAskAndTheGateThenCompletesOnce(
        string situation, ConsentInfoStatus status, NotificationPermissionStatus permission, bool updateFails, int prompts, int forms)
    {
        consent.StatusAfterUpdate = status;
        // A null error makes the update succeed; any text makes it fail and ends up in the logged
        // line.
        consent.UpdateError = updateFails ? "no network" : null;
        notifications.PermissionStatus = permission;

        Gate.Initialize();
        Frames();
        Assert.False(Gate.IsCompletedOptIn, situation);
        // A failed update also holds back the identifier: it is still null here and is there only
        // after Call has run, as the last assertion shows.
        Assert.Equal(updateFails ? null : "idfa-0123456789", Gate.IDFA);
        Assert.Equal(updateFails, world.Logged(LogLevel.Error, "[MyUMP]: OnConsentInfoUpdated() @ consentError: no network"));

        Gate.Call();
        Frames();
        // The notification prompt comes before the consent form. For "both still needed" the gate
        // sits at 1 prompt and 0 forms until the answer, then shows the form within the next three
        // frames. Denied is answered on purpose: a refusal settles the step as well as a grant.
        // Rows without a prompt skip this, having nothing to answer.
        if (prompts > 0)
        {
            Assert.False(Gate.IsCompletedOptIn);
            Assert.Equal(0, consent.FormsShown);
            notifications.Answer(NotificationPermissionStatus.Denied);
            Frames();
        }

        Assert.True(Gate.IsCompletedOptIn, situation);
        Assert.Equal(prompts, notifications.Prompts);
        Assert.Equal(forms, consent.FormsShown);
        Assert.Equal(1, completions);
        Assert.Equal("idfa-0123456789", Gate.IDFA);
    }

    [Fact]
    public void TheConsentFormWaitsForTheIdentifierAndItsAnswer()
    {
        consent.StatusAfterUpdate = ConsentInfoStatus.Required;
        // Without the hold the fake form finishes unaided, as the situations above rely on; held,
        // it stays open until AnswerForm.
        consent.HoldForm = true;
        // A throwing fetch does not stall the flow: the form still goes up within the next three
        // frames.
        ids.AdvertisingId = () => throw new InvalidOperationException("no identifier service");
        Gate.Initialize();
        Gate.Call();
        // The identifier is still outstanding right after Call, so the form must not be up yet.
        Assert.Equal(0, consent.FormsShown);

        Frames();
        Assert.Equal("", Gate.IDFA);
        Assert.Equal(1, consent.FormsShown);
        Assert.False(Gate.IsCompletedOptIn);
        Assert.False(MyUMP.Instance.IsConsentCompleted);

        // One frame is enough for the answer to reach both the consent step and the gate.
        consent.AnswerForm();
        Frames(1);
        Assert.True(MyUMP.Instance.IsConsentCompleted);
        Assert.True(Gate.IsCompletedOptIn);
        Assert.True(MyUMP.Instance.CanRequestAds());
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The key picks which fault the test scripts; the text is the error line that this fault must
    /// log.
    /// </summary>
    public static TheoryData<string, string> FormFailures => new()
    {
        { "load", "[MyUMP]: OnConsentInfoUpdated() @ 同意フォームのロードに失敗した。FormError: form load failed" },
        { "none", "[MyUMP]: OnConsentInfoUpdated() @ 同意フォームが取得できなかった。" },
        { "show", "[MyUMP]: OnConsentInfoUpdated() @ 同意フォームの表示に失敗した。FormError: form show failed" },
    };

    // A form that cannot be shown settles the step, so the scene changes do not wait on it for the whole run;
    // ads then follow what the consent SDK allows without an answer.
    [Theory]
    [MemberData(nameof(FormFailures))]
    public void AConsentFormThatCannotBeShownIsLoggedAndSettlesItsStepWithoutConsent(string failure, string logged)
    {
        // Only a status of Required brings the flow to the form, where the three faults occur.
        consent.StatusAfterUpdate = ConsentInfoStatus.Required;
        consent.FormLoadError = failure == "load" ? "form load failed" : null;
        consent.NoForm = failure == "none";
        consent.FormShowError = failure == "show" ? "form show failed" : null;
        Gate.Initialize();
        Frames();

        Gate.Call();
        Frames();

        Assert.True(world.Logged(LogLevel.Error, logged));
        Assert.False(MyUMP.Instance.IsConsentCompleted);
        Assert.True(Gate.IsCompletedOptIn);
        // The status is still Required and no answer was given, so ads stay off, unlike after the
        // answered form in the test above.
        Assert.False(MyUMP.Instance.CanRequestAds());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void StartUpAndThePromptsFinishingTogetherRaiseTheCompletionOnce()
    {
        Gate.Initialize();
        // Called before any frame has run, so start-up and the prompts are both under way in the
        // same frames and both find the gate complete.
        Gate.Call();
        Frames();

        Assert.True(Gate.IsCompletedOptIn);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TestDevicesPutTheUpdateInTestModeAfterResettingTheStoredConsent()
    {
        // The ids must be set before the request, because the update carries them and they are
        // what switches it to test mode.
        MyUMP.Instance.SetTestDeviceIds(["hash-a", "hash-b"]);
        MyUMP.Instance.RequestConsentInfoUpdate(() => { });

        var update = Assert.Single(consent.Updates);
        Assert.True(update.DebugGeographyConsentArea);
        Assert.Equal(["hash-a", "hash-b"], update.TestDeviceIds);
        Assert.Equal(1, consent.Resets);
        Assert.True(world.Logged(LogLevel.Warning, "[MyUMP]: RequestConsentInfoUpdate() @ テストモードで実行中"));
        Assert.True(world.Logged(LogLevel.Debug, "[MyUMP]: OnConsentInfoUpdated() @ 同意情報の更新完了。ConsentStatus: NotRequired"));
    }

    /// <summary>
    /// NotRequired reads as obtained, since nothing is left to ask. Unknown reads as neither
    /// obtained nor required.
    /// </summary>
    [Theory]
    [InlineData(ConsentInfoStatus.Unknown, false, false, true)]
    [InlineData(ConsentInfoStatus.NotRequired, true, false, false)]
    [InlineData(ConsentInfoStatus.Required, false, true, false)]
    [InlineData(ConsentInfoStatus.Obtained, true, false, false)]
    public void TheConsentStatusReadsAsObtainedOrRequiredAndUnknownWarns(ConsentInfoStatus status, bool obtained, bool required, bool warns)
    {
        consent.StatusAfterUpdate = status;
        MyUMP.Instance.RequestConsentInfoUpdate(() => { });

        // These two reads must come before the log checks below: each of them writes its own
        // warning when the status is Unknown.
        Assert.Equal(obtained, MyUMP.Instance.IsConsentObtained());
        Assert.Equal(required, MyUMP.Instance.IsConsentRequired());
        Assert.Equal(status.ToString(), MyUMP.Instance.ConsentStatus());
        Assert.Equal(warns, world.Logged(LogLevel.Warning, "[MyUMP]: isConsentObtained() @ 同意ステータスが Unknown でした。"));
        Assert.Equal(warns, world.Logged(LogLevel.Warning, "[MyUMP]: isConsentRequired() @ 同意ステータスが Unknown でした。"));
    }

    [Fact]
    public void LoadAndShowOnlyLogsItsErrorsAndSetsNothing()
    {
        consent.FormShowError = "shown badly";

        // Loads, shows and logs within the call, so no frames are run. Unlike the gate's path, a
        // show error here marks neither completion nor failure, and the gate cannot be settled by
        // it.
        MyUMP.Instance.LoadAndShowConsentForm();

        Assert.Equal(1, consent.FormsShown);
        Assert.True(world.Logged(LogLevel.Error, "[MyUMP]: LoadAndShowConsentForm() @ ConsentForm Show Error: shown badly"));
        Assert.False(MyUMP.Instance.IsConsentCompleted);
        Assert.False(MyUMP.Instance.IsConsentFormFailed);
    }
}
