using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Title;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Menu.Title;

/// <summary>The game booted headless to its title over a fresh save, outside pages recorded, taps given through the
/// screen and the click router as a player's. The effect bundles can be held back, so that the title waits for them.</summary>
public sealed class TitleWorld : IDisposable
{
    /// <summary>Answers nothing on this machine; the page and the notices that go there fail at once.</summary>
    public const string AppServerHost = "127.0.0.1:9";
    public const string CorporateHost = "corp.example.org";

    private static readonly string[] EffectBundles = [Pro.BUNDLE_NAME_SE_DEF, Pro.BUNDLE_NAME_SE_CAT];

    public StartUpFixture Game { get; } = new();

    public Fakes Outside { get; } = new();

    public TitleScene? Title => Game.Switcher.currentScene as TitleScene;

    public static SoundManager Sound => SoundManager.Instance;

    public static AdManager Ads => AdManager.Instance;

    /// <summary>Boots to the end of the title's first frame; with <paramref name="holdEffects"/> the effect bundles are marked as
    /// loading already, so no load of them starts until <see cref="ReleaseEffects"/>.</summary>
    public void Boot(bool holdEffects = false, Action<MemoryPreferenceStore>? preferences = null, string? streamingAssets = null)
    {
        Game.Boot(preferences, () =>
        {
            Outside.InstallAll();
            GameServices.Hosts = new OutsideHosts { AppServerHost = AppServerHost, CorporateHost = CorporateHost };
        }, streamingAssets);
        if (holdEffects)
        {
            Sound.loadingAssetBundleList.AddRange(EffectBundles);
        }
        // The cover's overlay is shown in the title's first frame.
        Game.RunUntil(() => Title?.LoadingCoverImage?._loading is { IsShown: true });
    }

    /// <summary>Boots and runs until the title has started, the fader has let go and the full-screen page that then
    /// opens over the title has been closed, as a player closes it.</summary>
    public void BootToReady(bool holdEffects = false, Action<MemoryPreferenceStore>? preferences = null)
    {
        Boot(holdEffects, preferences);
        Game.RunToTitleStart();
        Game.RunUntil(() => Ads.ZengamenDispCount > 0, Game.Frames + 30);
        Ads._stop_jishaZengamen();
        Step();
        if (!holdEffects)
        {
            Game.RunUntil(() => Pro.Instance.loadSeComp == 1, Game.Frames + 300);
        }
    }

    public void ReleaseEffects()
    {
        foreach (var bundle in EffectBundles)
        {
            Sound.loadingAssetBundleList.Remove(bundle);
            Sound.loadSE(bundle);
        }
        Game.RunUntil(() => Pro.Instance.loadSeComp == 1, Game.Frames + 300);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
        }
    }

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>A tap at the middle of the object, as a finger gives it (pixels from the bottom left), and one more
    /// frame: the title may update before the click router in a frame, and then acts on the key in the next one.</summary>
    public void Tap(GameObject target)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        Game.Host.Tap(Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y)));
        Game.Host.Step();
    }

    /// <summary>Whether an effect was asked for and has not started yet, or is playing.</summary>
    public static bool Requested(string clip) =>
        Sound.QueuedEffects.Any(e => e.Name == clip) || Sound.seSources.Any(s => s.IsAlive() && s.IsPlaying && s.Clip?.Name == clip);

    public void Dispose() => Game.Dispose();
}
