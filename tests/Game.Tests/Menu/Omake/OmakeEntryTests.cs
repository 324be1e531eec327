/*
 * Checks what the omake scene is made of when it opens: which of its two games is chosen from the
 * saved stage number, how the play area and the canvases are stacked, how a flick reaches the
 * game, and whether the talk tables fit the windows. OmakeWorld enters the scene, and the tests
 * then read the scene's objects, the calls the game received or the tables in Pro.
 */
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeEntryTests : IDisposable
{
    private readonly OmakeWorld world = new();

    [Theory]
    [InlineData(1001, 1, 1001)]
    [InlineData(1002, 2, 1002)]
    [InlineData(1000, 1, 1001)]
    [InlineData(1007, 2, 1002)]
    [InlineData(7, 2, 7)]
    public void TheSavedChoiceIsPlayedAsOneOfTheTwoGamesAndThePopUpsShowTheSameGame(int saved, int played, int after)
    {
        world.Pro.ChangeSelectStageNo(saved, false);

        world.EnterAsSaved();

        Assert.Equal(played, world.Scene.stageNo);
        Assert.True(world.Scene.omakeSetClasses[played]!.GameObject.ActiveSelf);
        // 3 minus the number of the game played gives the other one: 2 for 1, and 1 for 2.
        Assert.False(world.Scene.omakeSetClasses[3 - played]!.GameObject.ActiveSelf);
        Assert.Same(world.Scene.omakeSetClasses[played], world.Scene.selectOmakeClass);
        Assert.Equal(after, world.Pro.lastStageNo);
        Assert.Equal(OmakeTitlePop.LogoPrefix + played, world.Scene.TitlePopClass!.LogoImage!.Sprite!.Name);
    }

    [Fact]
    public void TheGamesLieInThePlayAreaUnderTheHitAreaAndTheFramesWithTheBandsAbove()
    {
        world.Enter(1);
        var scene = world.Scene;
        var area = scene.omakeSetClasses[1]!.Transform.Parent!;

        Assert.Same(area, scene.omakeSetClasses[2]!.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0f, 80f, 0f), area.Position);
        Assert.Equal(System.Numerics.Vector3.One, area.LocalScale);
        var hit = scene.HitArea!.GetComponentInParent<Engine.UI.Canvas>()!.SortingOrder;
        var frames = scene.NormalStageWindow!.GetComponentInParent<Engine.UI.Canvas>()!.SortingOrder;
        var bands = scene.UpperUI!.GetComponentInParent<Engine.UI.Canvas>()!.SortingOrder;
        // The hit area must lie above the mice, whose order ends at 899, to receive presses, yet
        // below the frames and bands so that it does not cover them.
        Assert.True(hit >= 900 && hit < frames && frames < bands);
        Assert.Equal("omake_bg_job", scene.BackGround!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void AFlickOnThePlayAreaReachesTheGameWithItsPointsInDesignUnitsAndItsGameTimes()
    {
        world.Pro.UpdateOmakeRecode(1, 10);
        world.EnterAndStart(1);
        world.RunToPlay();
        // The points are given in world units and turned into pixels for the host. The game must
        // get the same numbers back, without the 80 units by which the play area is raised.
        var from = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector2(100f, 200f));
        var to = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector2(110f, 50f));
        var host = world.Game.Host;

        host.PointerDown(0, from);
        world.Step();
        // Read after the step that handles the press, since the game is given the time of that
        // frame. The release is handled two frames of 1/30 s later, hence the expected 2/30 s.
        var down = world.Now;
        host.PointerMove(0, to);
        world.Step();
        host.PointerUp(0);
        world.Step();

        var (d, u, t0, t1) = Assert.Single(world.Played.Taps);
        Assert.Equal(100f, d.X, 0.5f);
        Assert.Equal(200f, d.Y, 0.5f);
        Assert.Equal(110f, u.X, 0.5f);
        Assert.Equal(50f, u.Y, 0.5f);
        Assert.Equal(down, t0, 3);
        Assert.Equal(2.0 / 30, t1 - t0, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheTalkTablesGiveEachGameFiveTutorialTalksAndItsCheersWithPicturesThatExist(int omakeNo)
    {
        var pro = world.Pro;
        var lines = new List<string[]>();
        for (var talk = 1; talk <= OmakeTutorialPop.TalkMax; talk++)
        {
            lines.Add(pro.getOmakeTutorial(omakeNo, talk));
        }
        // One talk past the last gives three empty cells rather than an error.
        Assert.Equal(["", "", ""], pro.getOmakeTutorial(omakeNo, OmakeTutorialPop.TalkMax + 1));
        Assert.InRange(pro.GetOmakeYellMax(), 5, 50);
        for (var cheer = 1; cheer <= pro.GetOmakeYellMax(); cheer++)
        {
            lines.Add(pro.getOmakeYell(omakeNo, cheer));
        }

        Assert.All(lines, cells =>
        {
            Assert.NotEqual("", cells[(int)Pro.OMAKE_DATA.NAME]);
            Assert.NotNull(SpriteDataMaster.Instance.getOmakeSprite(OmakeScene.CatPicturePrefix + cells[(int)Pro.OMAKE_DATA.SPRITE_NO]));
            // Two lines at most, each within the cat window's width.
            var rows = cells[(int)Pro.OMAKE_DATA.TALK].Split('@');
            Assert.InRange(rows.Length, 1, 2);
            Assert.All(rows, row => Assert.InRange(row.Length, 1, 16));
        });
    }

    public void Dispose() => world.Dispose();
}
