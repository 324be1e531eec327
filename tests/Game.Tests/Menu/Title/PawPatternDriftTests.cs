using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Title;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Scenes.Title;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Menu.Title;

/// <summary>The paw pattern built as the title and the select build it: it drifts by (-117, 170) in 6 s, linearly,
/// from its own first frame, and starts again from its place.</summary>
public sealed class PawPatternDriftTests : FrameworkFixture
{
    private readonly TitleBackGroundAnim drift;

    public PawPatternDriftTests()
    {
        SceneCamera.Add();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        drift = PawPatternLayout.Build(canvas.Transform);
    }

    private Vector3 Pattern => drift.PadPattem1!.Transform.Position;

    public static TheoryData<float, float, float> Offsets => new()
    {
        // seconds after the first frame, offset from the placed position
        { 1.5f, -29.25f, 42.5f },
        { 3f, -58.5f, 85f },
        { 5.4f, -105.3f, 153f },
        { 7.5f, -29.25f, 42.5f },
        { 15f, -58.5f, 85f },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void ThePatternDriftsLinearlyAndStartsAgainEverySixSeconds(float seconds, float x, float y)
    {
        Host.Step(0f);
        var placed = Pattern;
        Assert.Equal(Vector3.Zero, placed);
        Assert.Equal(1, drift.isAnim);

        Host.RunSeconds(seconds, 0.05f);

        var moved = Pattern - placed;
        Assert.Equal(x, moved.X, 0.5f);
        Assert.Equal(y, moved.Y, 0.5f);
    }

    [Fact]
    public void StoppingOnlyMarksTheDrift()
    {
        Host.Step(0f);
        drift.AnimStop();
        Host.RunSeconds(1f, 0.05f);
        Assert.Equal(0, drift.isAnim);
        Assert.True(Pattern.Y > 20f);
    }

    [Fact]
    public void TheGridCoversATallScreenBeforeAndAfterTheDrift()
    {
        Canvas.ForceUpdateCanvases();
        var tiles = drift.PadPattem1!.Transform.Cast<Transform>().Select(t => (RectTransform)t).ToList();
        Assert.Equal(PawPatternLayout.Columns * PawPatternLayout.Rows, tiles.Count);
        var left = tiles.Min(t => t.AnchoredPosition.X) - (PawPatternLayout.TileSize.X / 2f);
        var right = tiles.Max(t => t.AnchoredPosition.X) + (PawPatternLayout.TileSize.X / 2f);
        var bottom = tiles.Min(t => t.AnchoredPosition.Y) - (PawPatternLayout.TileSize.Y / 2f);
        var top = tiles.Max(t => t.AnchoredPosition.Y) + (PawPatternLayout.TileSize.Y / 2f);
        // A 20:9 phone shows about 640 x 1420 units; at the drift's end the grid stands 117 left and 170 up.
        Assert.True(left <= -320f && right - 117f >= 320f, $"columns {left}..{right}");
        Assert.True(bottom + 170f <= -710f && top >= 710f, $"rows {bottom}..{top}");
    }
}
