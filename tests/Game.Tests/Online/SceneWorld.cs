using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Online;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Framework;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A headless game world in the title scene whose app server is the local one, with a save store of its
/// own, the online prefabs and the engine's ray cast, so a test taps buttons as a player would.</summary>
public class SceneWorld : FrameworkFixture
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string databasePath = Path.Combine(Path.GetTempPath(), "kurunoki-scene-" + Guid.NewGuid().ToString("N") + ".db");
    private readonly SqlDatabase database;

    public SceneWorld(AppServerHost server)
    {
        Server = server;
        server.Reset();
        database = new SqlDatabase(databasePath);
        MySQL.sharedObjects = null;
        Store = new MySQL(database, OnlineWorld.Table, debug: false);
        GameStore.Current = Store;
        GameServices.Hosts = new OutsideHosts { AppServerHost = server.Address };
        // The root initialised the client before this store and host were there.
        ServerAccessManager.Instance.Initialize();
        OnlinePrefabs.Register();
        // The ray cast sees through the main camera, which the placeholder scenes do not have yet.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 560f;
        EngineObject.DontDestroyOnLoad(camera);
        MyClickManager.Probe = new RaycastHitProbe();
        ChangeTo("TitleScene");
    }

    public AppServerHost Server { get; }

    public MySQL Store { get; }

    /// <summary>Seconds of real time on the world's manual clock.</summary>
    public double RealTime => Host.World.Clock.RealtimeSinceStartup;

    /// <summary>Steps frames (of the default length unless given) until the condition holds, giving the local server
    /// real time to answer; fails after 20 s of real time.</summary>
    public void StepUntil(Func<bool> condition, string what = "the condition", float? delta = null)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException(what + " did not hold in time; the server received: " +
                    string.Join(" | ", Server.Received.Snapshot().Select(r => r.Method + " " + r.PathAndQuery)));
            }
            Host.Step(delta);
            Thread.Sleep(1);
        }
    }

    /// <summary>A tap in the middle of a UI object, through the screen as the player would.</summary>
    public void Tap(GameObject target)
    {
        Canvas.ForceUpdateCanvases();
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        Host.Tap(Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector2(centre.X, centre.Y)));
    }

    /// <summary>The texts drawn in the last frame.</summary>
    public List<string> DrawnTexts() =>
        [.. Host.World.Rendering.FrameList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!)];

    public override void Dispose()
    {
        GameServices.Hosts = new OutsideHosts();
        MyClickManager.Probe = null;
        base.Dispose();
        GameStore.Current = null;
        database.Dispose();
        SqliteConnection.ClearAllPools();
        File.Delete(databasePath);
    }
}
