using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The game's world on the select scene with a fake provider bound for all three ad roles, stand-in
/// overlay templates, recorded analytics and the ad clock in the test's hand.</summary>
public class AdsFixture : FrameworkFixture
{
    private readonly Func<string, string, GameObject?> previousTemplates = AdManager.TemplateSource;
    private readonly Func<bool> previousKeyboard = AdManager.KeyboardVisible;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-ads-" + Guid.NewGuid().ToString("N"));
    private readonly SqlDatabase database;

    public AdsFixture()
    {
        Directory.CreateDirectory(folder);
        database = new SqlDatabase(Path.Combine(folder, "save.db"));
        Store = new MySQL(database, MySQL.TablePrefix + "game_kurunoki", debug: false);
        Main.so = Store;
        Templates = new StandInTemplates(previousTemplates);
        AdManager.TemplateSource = Templates.Lookup;
        AdManager.KeyboardVisible = () => KeyboardUp;
        GameServices.Analytics = Recorded;
        // The cross-promotion pages load from the app server; here their pages stay under way.
        GameServices.Hosts.AppServerHost = "127.0.0.1:1";
        WebViews.Factory = new SilentWebViews();
        var holder = new GameObject("FakeAds");
        EngineObject.DontDestroyOnLoad(holder);
        Provider = holder.AddComponent<FakeAdProvider>();
        Ads.Bind(Provider, Provider, Provider);
        ChangeTo("SelectScene");
        Provider.Calls.Clear();
    }

    internal FakeAdProvider Provider { get; }

    public MySQL Store { get; }

    internal StandInTemplates Templates { get; }

    public Fakes Recorded { get; } = new();

    /// <summary>The analytics events sent so far.</summary>
    public IEnumerable<string> Events => Recorded.Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).Select(c => c["event ".Length..]);

    public bool KeyboardUp { get; set; }

    public bool SoundSuspended => SoundManager.Instance.IsSuspended;

    /// <summary>The app goes to the background and comes back, as a phone reports it.</summary>
    public void Pause() => Host.World.NotifyPause(true);

    public void Resume() => Host.World.NotifyPause(false);

    public override void Dispose()
    {
        AdManager.TemplateSource = previousTemplates;
        AdManager.KeyboardVisible = previousKeyboard;
        GameServices.Reset();
        WebViews.Reset();
        base.Dispose();
        GameStore.Current = null;
        database.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
