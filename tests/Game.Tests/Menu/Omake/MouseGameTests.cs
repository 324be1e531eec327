/*
 * Drives an OmakeSatiety game built in an OmakeGameWorld, which supplies its clock, sounds and
 * random draws. A test starts the game, queues draws to fix a mouse's kind, side, height and run
 * time, then moves on in frames of 1/32 s. Play runs the game's own updates, which bring new mice,
 * while Step lets the clock run without them. Taps lead to points in score, and animCurrentScore
 * follows with a count-up that raises towers and cats. Draws are consumed in the order they were
 * queued, so they must be in place before the frame that brings the mouse.
 */
using System.Numerics;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Omake;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>The mouse-tapping game under a bare play area: its mice, their kinds and points, when they come, the
/// towers and cat stacks the shown score raises, and the time-up. Draws answer the lower bound unless queued.</summary>
public sealed class MouseGameTests : IDisposable
{
    private readonly OmakeGameWorld world = new();
    private readonly OmakeSatiety game;

    public MouseGameTests()
    {
        game = OmakeSatietyLayout.Build(world.PlayArea);
        // The object is activated before StageSetInit, and the draws asked during that set-up are
        // then forgotten, so that Spawns counts from zero in each test.
        game.GameObject.SetActive(true);
        game.StageSetInit();
        world.DrawsAsked.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts mice by the draw that picks a place in the pool of kinds, recognised by its bounds.
    /// It looks at what was asked rather than at what was answered, so queued and unqueued draws
    /// count alike.
    /// </summary>
    private int Spawns => world.DrawsAsked.Count(d => d == (0, OmakeSatiety.MOUSE_RAND_MAX - 1));

    /// <summary>
    /// A lazy query, evaluated again at each use, so it gives the mice active at that moment. A
    /// pressed mouse still belongs to it until its spin onto the plate is over.
    /// </summary>
    private IEnumerable<OmakeMouse> Running => game.mouseEnemys.Where(m => m.isActive());

    /// <summary>Starts the game and its first mouse, of the kind at that place of the pool, on a run of 10 s.</summary>
    private OmakeMouse StartWithMouse(int poolIndex = 0, int direction = 2, int depth = 100)
    {
        game.GameStart();
        // The order of the four draws is the order in which a new mouse asks for them: place in
        // the pool, direction, depth, seconds. Mice after this one find the queue empty and take
        // the lower bounds.
        world.Draws.Enqueue(poolIndex);
        world.Draws.Enqueue(direction);
        world.Draws.Enqueue(depth);
        world.Draws.Enqueue(10);
        world.Play(game, 1);
        return Assert.Single(Running);
    }

    /// <summary>
    /// Calls the handler directly, without a pointer or a hit test. It passes null, so OnTap has to
    /// work without reading its event argument.
    /// </summary>
    private void Tap(OmakeMouse mouse) => mouse.OnTap(null!);

    [Fact]
    public void ThePoolOfKindsHolds85Plain12PinkAnd3GoldMiceShuffled()
    {
        var shuffled = OmakeSatietyLayout.Build(world.PlayArea);
        for (var i = 0; i < 100; i++)
        {
            // 37 shares no factor with 100, so the hundred draws 0, 37, 74, 11 and so on name each
            // place exactly once and give a repeatable shuffle.
            world.Draws.Enqueue((i * 37) % 100);
        }
        shuffled.StageSetInit();
        var pool = shuffled.mouseRankRands;
        Assert.Equal(85, pool.Count(r => r == 1));
        Assert.Equal(12, pool.Count(r => r == 2));
        Assert.Equal(3, pool.Count(r => r == 3));
        // The counts alone would also hold for an unshuffled pool; comparing it with its sorted
        // copy shows that the kinds were really mixed.
        Assert.NotEqual(pool.Order().ToArray(), pool);
        Assert.Equal("0pt", shuffled.ScoreText!.Value);
        Assert.Single(shuffled.mouseEnemys);
        Assert.False(shuffled.MouseEnemyOriginal!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void APressedMouseSpinsOntoThePlateAndScoresByItsKind(int rank, int points)
    {
        // Finds the first place in the pool that holds this kind. Queued as the first draw, that
        // place makes the new mouse a plain, pink or gold one.
        var index = Array.IndexOf(game.mouseRankRands, rank);
        var mouse = StartWithMouse(index);
        var renderer = mouse.MouseSpriteRenderer!;
        Assert.Equal(OmakeMouse.SPRITE_PREFIX + rank, renderer.Sprite!.Name);
        Tap(mouse);
        Assert.Equal(OmakeMouse.SPRITE_PREFIX + rank + "d", renderer.Sprite!.Name);
        Assert.Contains("SeMouseTap", world.Effects);
        // The clock alone from here, so that no new mouse takes this one from the pool.
        world.Step(24);
        // 24 frames are 0.75 s, half of the 1.5 s spin: the mouse is turned but has not scored.
        // The next 24 bring it to the plate, where the points are added.
        Assert.Equal(0, game.score);
        Assert.InRange(mouse.Transform.LocalEulerAngles.Z % 360f, 1f, 359f);
        world.Step(24);
        Assert.Equal(points, game.score);
        Assert.Contains("CatCollectSE", world.Effects);
        Assert.False(mouse.isActive());
        // Back in the pool the mouse must be opaque again, or its next run would start faded.
        Assert.Equal(1f, renderer.Color.A);
        // The shown score reaches the points a second later.
        world.Step(32);
        Assert.Equal(points, game.animCurrentScore);
        Assert.Equal(points + "pt", game.ScoreText!.Value);
    }

    [Fact]
    public void APressLandsOnAMouseThroughTheScreen()
    {
        var mouse = StartWithMouse();
        // Goes through the host's pointer at the mouse's pixel, unlike Tap, so the button's hit
        // area and the camera mapping are covered as well.
        world.Host.Tap(OmakeGameWorld.PixelOf(mouse.Transform.Position));
        world.Step();
        Assert.True(mouse.getAnim);
    }

    [Fact]
    public void MiceRunFromAnEdgeToTheOtherAtTheirHeightAndBackToThePool()
    {
        var fromRight = StartWithMouse(direction: 2, depth: 200);
        Assert.Equal(new Vector3(OmakeMouse.RUN_EDGE_X, -200f, 0f), fromRight.Transform.LocalPosition);
        // The drawn depth is a distance downwards: 200 becomes a height of -200.
        Assert.Equal(-200, fromRight.posY);
        Assert.True(fromRight.Transform.LocalScale.X > 0f);
        // At 9.5 s of its 10 s run the mouse is within 5 units of the far edge; the further second
        // below takes it past the end and back into the pool.
        world.PlaySeconds(game, 9.5f);
        Assert.Equal(-OmakeMouse.RUN_EDGE_X, fromRight.Transform.LocalPosition.X, 5f);
        // The runs so far took the lower bound: 2 s from the left edge, mirrored.
        var fromLeft = game.mouseEnemys.First(m => m != fromRight && m.isActive());
        Assert.True(fromLeft.Transform.LocalScale.X < 0f);
        // With the sign turned on both sides, this says that the mouse from the left ends at
        // +RUN_EDGE_X.
        Assert.Equal(-OmakeMouse.RUN_EDGE_X, fromLeft.moveEndPos.X * -1f);
        world.PlaySeconds(game, 1f);
        Assert.False(fromRight.isActive());
        Assert.False(fromRight.GameObject.ActiveSelf);
    }

    [Fact]
    public void MiceComeOnTheFirstUpdateThenEveryHalfSecondAndEveryTenthAfter20SecondsUntilTheTimeUp()
    {
        game.GameStart();
        world.Play(game, 1);
        Assert.Equal(1, Spawns);
        // The first mouse came on frame 1, and half a second is 16 frames. Frame 16 therefore
        // still shows one mouse and frame 17 brings the second.
        world.Play(game, 15);
        Assert.Equal(1, Spawns);
        world.Play(game, 1);
        Assert.Equal(2, Spawns);
        // Up to 20 s of play: one at the start and one each 16 frames.
        world.Play(game, 640 - 17);
        Assert.Equal(40, Spawns);
        // Past 20 s the interval is 0.1 s: four frames of 1/32 s.
        world.Play(game, 40);
        Assert.Equal(50, Spawns);
        game.StartTimeUpAnim();
        // Two seconds would be enough for many more mice, so an unchanged count shows that the
        // time-up ends their coming.
        world.Play(game, 64);
        Assert.Equal(50, Spawns);
    }

    [Fact]
    public void NoMouseComesBeforeTheStart()
    {
        world.Play(game, 64);
        Assert.Equal(0, Spawns);
        Assert.Empty(Running);
    }

    [Fact]
    public void ThePoolGrowsOnlyWhenEveryMouseIsBusyAndReusesAnIdleOne()
    {
        // With Fallback set, unqueued draws no longer give the lower bound: the search below
        // expects a mouse at the greatest depth.
        world.Fallback = true;
        game.GameStart();
        world.Play(game, 1);
        Assert.Single(game.mouseEnemys);
        world.Play(game, 16);
        Assert.Equal(2, game.mouseEnemys.Count);
        var first = game.mouseEnemys.First(m => m.posY == -OmakeMouse.RUN_DEPTH_MAX);
        // Ends the run by hand, so that one of the two mice is idle when the next is due 16 frames
        // later. That mouse must then be taken instead of a third being made.
        first.MoveEnd();
        world.Play(game, 16);
        Assert.Equal(2, game.mouseEnemys.Count);
        Assert.True(first.isActive());
    }

    [Fact]
    public void WithThreeMiceOrMoreTheLowerOnesAreDrawnInFront()
    {
        game.GameStart();
        foreach (var depth in new[] { 50, 200 })
        {
            world.Draws.Enqueue(0);
            world.Draws.Enqueue(2);
            world.Draws.Enqueue(depth);
            world.Draws.Enqueue(10);
            // The first mouse comes on the first frame and the next one 16 frames later. Runs of
            // 10 s keep the earlier mice on the field while the others join.
            world.Play(game, depth == 50 ? 1 : 16);
        }
        // Two mice: the order stays as the template had it.
        Assert.All(Running, m => Assert.Equal(OmakeSatiety.MOUSE_SORTING_ORDER, m.MouseSpriteRenderer!.SortingOrder));
        world.Draws.Enqueue(0);
        world.Draws.Enqueue(2);
        world.Draws.Enqueue(120);
        world.Draws.Enqueue(10);
        world.Play(game, 16);
        var byOrder = Running.OrderBy(m => m.MouseSpriteRenderer!.SortingOrder).Select(m => m.posY).ToArray();
        // Sorted from back to front, the heights fall from -50 to -200, although the mouse at -120
        // came last. The order thus follows the height and not the time of coming.
        Assert.Equal([-50, -120, -200], byOrder);
        // Staying at 899 or below keeps the mice under the hit area, whose canvas OmakeEntryTests
        // expects at 900 or above.
        Assert.All(Running, m => Assert.InRange(m.MouseSpriteRenderer!.SortingOrder, OmakeSatiety.MOUSE_SORTING_ORDER, 899));
    }

    [Fact]
    public void APressOnAMouseBeingEatenFleeingOrIdleDoesNothing()
    {
        var eaten = StartWithMouse();
        Tap(eaten);
        // Forgets the sound of the first press, so that SeMouseTap found from here on could only
        // come from a press that should have been refused.
        world.Effects.Clear();
        Tap(eaten);
        Assert.Empty(world.Effects);

        var idle = game.mouseEnemys.Count > 1 ? game.mouseEnemys.First(m => !m.isActive()) : null;
        if (idle is not null)
        {
            Tap(idle);
            Assert.False(idle.getAnim);
        }

        world.Play(game, 16);
        // The eaten mouse is still active, as its spin takes 48 frames; getAnim tells it from the
        // mouse that has just come.
        var fleeing = Assert.Single(Running, m => !m.getAnim);
        game.StartTimeUpAnim();
        Tap(fleeing);
        Assert.False(fleeing.getAnim);
        Assert.False(fleeing.MouseButton!.Interactable);
        Assert.DoesNotContain("SeMouseTap", world.Effects);
    }

    [Fact]
    public void AReusedMouseStartsUprightAndSpinsAgain()
    {
        var mouse = StartWithMouse();
        Tap(mouse);
        world.Step(48);
        Assert.False(mouse.isActive());
        Assert.Equal(0f, mouse.Transform.LocalEulerAngles.Z);
        // Starts the same mouse again without a draw. Its getAnim must have been cleared at the
        // end of the first spin, since a press on a mouse being eaten is ignored.
        mouse.MoveStart(1);
        Tap(mouse);
        world.Step(12);
        Assert.InRange(mouse.Transform.LocalEulerAngles.Z % 360f, 1f, 359f);
    }

    [Fact]
    public void TwoQuickScoresCountUpToTheirSumAndReadWithThousandsSeparated()
    {
        game.GameStart();
        game.PlusScore(5);
        world.Play(game, 8);
        // The second score comes a quarter of a second into the first count-up. The count must go
        // on to 8 and not stop at the 5 it was heading for.
        game.PlusScore(3);
        Assert.Equal(8, game.score);
        Assert.True(game.animCurrentScore < 8);
        world.Play(game, 40);
        Assert.Equal(8, game.animCurrentScore);
        Assert.Equal("8pt", game.ScoreText!.Value);
        Assert.Equal("1,234pt", OmakeSatiety.FormatScore(1234));
        Assert.Equal("1,234,567pt", OmakeSatiety.FormatScore(1_234_567));
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(80, 3)]
    [InlineData(100, 4)]
    public void TowersStandByTheShownScore(int points, int towers)
    {
        game.GameStart();
        game.PlusScore(points);
        world.Play(game, 1);
        // The points are won at once; the towers wait for the shown score.
        Assert.All(game.MouseTowerClasses.Skip(1), t => Assert.Equal(OmakeMouseTower.STAT.INACTIVE, t!.stat));
        // 32 frames let the shown score reach the points, and 40 more let the towers raised on the
        // way finish their drop.
        world.Play(game, 32 + 40);
        Assert.Equal([0, 20, 50, 80, 100], game.mouseTowerDispPoints);
        for (var k = 1; k <= 4; k++)
        {
            var tower = game.MouseTowerClasses[k]!;
            Assert.Equal(k <= towers ? OmakeMouseTower.STAT.ANIM_END : OmakeMouseTower.STAT.INACTIVE, tower.stat);
            Assert.Equal(k <= towers, tower.GameObject.ActiveSelf);
        }
        var cats = game.CatGatherAnimClass!;
        Assert.Equal(towers > 0, cats.GameObject.ActiveSelf);
        if (towers > 0)
        {
            // The cat pictures carry the number of towers standing: with 50 points both show the
            // picture for 2, the right cat at place 1 and the left one at place 2.
            Assert.Equal(OmakeCatGatherAnim.SPRITE_PREFIX + towers + "段右", cats.sprites[1]!.Sprite!.Name);
            Assert.Equal(OmakeCatGatherAnim.SPRITE_PREFIX + towers + "段左", cats.sprites[2]!.Sprite!.Name);
        }
    }

    [Fact]
    public void ATowerDropsIntoItsPlaceAndTheCatsSlideInToTheirs()
    {
        game.GameStart();
        var tower = game.MouseTowerClasses[1]!;
        var rest = tower.Transform.LocalPosition;
        var cats = game.CatGatherAnimClass!;
        var right = cats.rects[1]!;
        var left = cats.rects[2]!;
        var catRest = right.LocalPosition;
        // Setting the shown score directly skips the count-up, so the drop and the slide begin on
        // the very next frame.
        game.animCurrentScore = 20;
        world.Play(game, 1);
        Assert.Equal(OmakeMouseTower.STAT.ACTIVE_ANIM, tower.stat);
        Assert.True(tower.Transform.LocalPosition.Y > rest.Y);
        Assert.True(tower.sprite!.Color.A < 1f);
        Assert.True(right.LocalPosition.X > catRest.X);
        Assert.Equal(-right.LocalPosition.X, left.LocalPosition.X, 0.01f);
        world.Play(game, 32);
        Assert.Equal(rest, tower.Transform.LocalPosition);
        Assert.Equal(1f, tower.sprite!.Color.A);
        Assert.Equal(catRest, right.LocalPosition);
        // The left cat rests at the mirror image of the right one's place and keeps its own depth.
        Assert.Equal(new Vector3(-catRest.X, catRest.Y, left.LocalPosition.Z), left.LocalPosition);
        Assert.Equal(OmakeCatGatherAnim.STAT.INACTIVE, cats.stat);
    }

    [Fact]
    public void ANewCatSlideFinishesTheOneUnderWaySoTheCatsKeepTheirPlaces()
    {
        game.GameStart();
        var cats = game.CatGatherAnimClass!;
        var catRest = cats.rects[1]!.LocalPosition;
        game.animCurrentScore = 20;
        world.Play(game, 8);
        // Passing the second limit 8 frames into the first slide starts another while the cats are
        // still off their places. If it took those positions as the places to return to, the cats
        // would end up displaced.
        game.animCurrentScore = 50;
        world.Play(game, 40);
        Assert.Equal(catRest, cats.rects[1]!.LocalPosition);
        Assert.Equal(-catRest.X, cats.rects[2]!.LocalPosition.X);
        Assert.Equal(1f, cats.sprites[1]!.Color.A);
    }

    [Fact]
    public void AtTheTimeUpRunningMiceFleeAnEatenOneStillScoresAndTheGameEndsWhenAllHasSettled()
    {
        var eaten = StartWithMouse(Array.IndexOf(game.mouseRankRands, 3));
        world.Play(game, 16);
        var runner = Assert.Single(Running, m => m != eaten);
        // Shown score and points are set together so that no count-up is pending. The 5 points of
        // the gold mouse then lift 17 to 22, across the first tower's limit of 20.
        game.animCurrentScore = 17;
        game.score = 17;
        Tap(eaten);
        world.Play(game, 8);
        game.StartTimeUpAnim();
        Assert.True(game.IsTimeUpAnim());

        // The runner fades out on its way for 2 s; the eaten mouse, pressed 8 frames before, lands its 5 points
        // 1.5 s after the press.
        world.Play(game, 32);
        Assert.True(runner.MouseSpriteRenderer!.Color.A < 1f);
        Assert.Equal(17, game.score);
        world.Play(game, 8);
        Assert.Equal(22, game.score);
        Assert.True(runner.isActive());
        Assert.True(game.IsTimeUpAnim());
        // Then the shown score counts up, raises the first tower and its cats, and the game ends once the runner
        // has gone and they stand.
        var frames = 0;
        while (game.IsTimeUpAnim())
        {
            world.Play(game, 1);
            frames++;
            // Keeps a game that never settles from hanging the run.
            Assert.True(frames < 200);
        }
        Assert.Equal(22, game.animCurrentScore);
        Assert.False(runner.isActive());
        Assert.Equal(OmakeMouseTower.STAT.ANIM_END, game.MouseTowerClasses[1]!.stat);
        Assert.Equal(OmakeCatGatherAnim.STAT.INACTIVE, game.CatGatherAnimClass!.stat);
        // The count-up alone takes about 32 frames. The tower starts on the way, when the shown
        // score passes 20, so less than a second more is needed for it.
        Assert.InRange(frames, 32, 64);
        // Two mice came before the time-up and none after it.
        Assert.Equal(0, Spawns - 2);
        Assert.Equal(22, game.GetScore());
        Assert.NotNull(SpriteDataMaster.Instance.getOmakeSprite(OmakeMouse.SPRITE_PREFIX + "3d"));
    }
}
