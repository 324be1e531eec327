/*
 * Builds the two bonus games through their layout builders under a bare play area and inspects the
 * object tree they return, without stepping a frame. The first theory holds both games to the same
 * rules; the other tests cast the result of Build to the concrete game and check its own wiring
 * and geometry. xUnit makes a new instance for each test case, so a case never meets what an
 * earlier one left, and Dispose puts back the static hooks the world replaced.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Omake;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>Both games' layouts as the bonus scene gets them: inactive under the play area, every picture found in
/// the bonus atlas, and everything drawn under the scene's frames and bars.</summary>
public sealed class OmakeLayoutTests : IDisposable
{
    private readonly OmakeGameWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Games => new() { "job", "satiety" };

    /// <summary>
    /// Any name but "job" yields the mouse game, so a further entry in Games needs its own branch
    /// here.
    /// </summary>
    private OmakeSetBase Build(string name) => name == "job" ? OmakeJobLayout.Build(world.PlayArea) : OmakeSatietyLayout.Build(world.PlayArea);

    [Theory]
    [MemberData(nameof(Games))]
    public void AGameIsBuiltInactiveWithEveryPictureAndBelowTheFrames(string name)
    {
        var game = Build(name);
        Assert.Same(world.PlayArea, game.Transform.Parent);
        Assert.False(game.GameObject.ActiveSelf);
        Assert.NotNull(game.ScoreText);
        // The game's root is inactive, so a search without includeInactive would pass over its
        // renderers.
        var renderers = game.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Sprite is not null, r.GameObject.Name + " has no picture"));
        Assert.All(renderers, r => Assert.InRange(r.SortingOrder, 0, 899));
        Assert.All(game.GetComponentsInChildren<Canvas>(includeInactive: true), c => Assert.InRange(c.SortingOrder, 0, 899));
        Assert.DoesNotContain(world.Logs.Lines, l => l.Message.Contains("[OmakeLayout]", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePaperGameIsWiredToItsStripPromptAndPaws()
    {
        var game = (OmakeJob)Build("job");
        Assert.NotNull(game.Paper);
        Assert.NotNull(game.PullRequest);
        Assert.Equal(3, game.CatHand.Length);
        Assert.True(game.CatHand[1]!.Transform.LocalPosition.X > 0f);
        Assert.True(game.CatHand[2]!.Transform.LocalPosition.X < 0f);
    }

    /// <summary>
    /// The phases span one wrap of 210 units: PaperCorrection moves a strip at -105 up to 105, so
    /// -104.9 is just short of the jump and 105 is where it lands.
    /// </summary>
    [Theory]
    [InlineData(-104.9f)]
    [InlineData(0f)]
    [InlineData(105f)]
    public void AtEveryPhaseTheStripReachesFromBehindTheRollToBelowThePlayArea(float paperY)
    {
        var game = (OmakeJob)Build("job");
        game.GameObject.SetActive(true);
        game.Paper!.Transform.LocalPosition = new System.Numerics.Vector3(0f, paperY, 0f);
        var strips = game.Paper.GetComponentsInChildren<SpriteRenderer>();
        // Bounds are in world space and the play area stands at Y 80, so a world Y of 80 becomes 0
        // here.
        var top = strips.Max(r => r.Bounds.YMax) - world.PlayArea.Position.Y;
        var bottom = strips.Min(r => r.Bounds.Y) - world.PlayArea.Position.Y;
        var roll = game.Transform.Find("PaperRoll")!.GetComponent<SpriteRenderer>()!.Bounds;
        var rollBottom = roll.Y - world.PlayArea.Position.Y;
        Assert.True(top > rollBottom + 10f, $"the strip's top {top} shows below the roll ({rollBottom})");
        Assert.True(top < (OmakeJobLayout.PlayAreaHeight / 2f) + 100f, $"the strip's top {top} reaches far above the play area");
        Assert.True(bottom < -OmakeJobLayout.PlayAreaHeight / 2f, $"the strip ends at {bottom}, inside the play area");
    }

    [Fact]
    public void TheMouseGameIsWiredToItsTemplateTowersCatsAndPlate()
    {
        var game = (OmakeSatiety)Build("satiety");
        var template = game.MouseEnemyOriginal!;
        Assert.Same(game.BaitPlate!.Transform, template.BaitPlate);
        Assert.Same(template.Transform.Parent, template.ParentRect);
        // Sharing one parent puts the template and the plate in the same local space.
        Assert.Same(template.ParentRect, game.BaitPlate.Transform.Parent);
        Assert.All(game.MouseTowerClasses.Skip(1), Assert.NotNull);
        Assert.Equal(2, game.CatGatherAnimClass!.Cats.Skip(1).Count(c => c is not null));
    }
}
