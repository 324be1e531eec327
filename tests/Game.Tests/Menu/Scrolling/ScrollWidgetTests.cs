/*
 * Covers two small components on bare objects, without a canvas or a list: the Scroll widget,
 * which moves a separate content object by touches on its own surface, and ScrollNode, which
 * writes a stage name into its text. The shared fixture supplies the host whose frames move the
 * content.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Scrolling;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>The drag-scroll widget on a content object, and the stage-name node.</summary>
public sealed class ScrollWidgetTests : IDisposable
{
    private readonly FrameworkFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheWidgetDragsItsContentWithTheFingerAndSpringsItBackAfterTheRelease()
    {
        var content = new GameObject("Content");
        // The x of 7 and z of 2 are there to show that scrolling changes only y.
        content.Transform.LocalPosition = new Vector3(7f, 0f, 2f);
        var surface = new GameObject("Surface");
        var scroll = surface.AddComponent<Scroll>();
        scroll.targetObj = content;
        scroll.MIN_Y = 0f;
        scroll.MAX_Y = 400f;
        scroll.OUTER_Y = 100f;
        world.Host.Step();

        scroll.OnTouchBegin(new MouseEvent(0f, 0f, 0f));
        scroll.OnTouchMove(new MouseEvent(0f, -30f, 0f));
        scroll.OnTouchMove(new MouseEvent(0f, -60f, 0f));
        world.Host.Step();
        // The content takes the full 60 units from the press, which is still inside the margin
        // that ends at 0 - 100.
        Assert.Equal(new Vector3(7f, -60f, 2f), content.Transform.LocalPosition);

        scroll.OnTouchEnd(new MouseEvent(0f, -60f, 0f));
        world.Host.RunFrames(120);
        Assert.Equal(new Vector3(7f, 0f, 2f), content.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(8, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void AStageNodeShowsTheNameOfTheNextStageMarkedOnAFewRows(int index, bool marked)
    {
        var node = new GameObject("Node").AddComponent<ScrollNode>();
        node.TextObject = new GameObject("Text").AddComponent<Text>();

        node.OnUpdateData(index, 30);

        // Rows count from 0 and stages from 1, so row 8 shows the name of stage 9, with the mark
        // in front.
        var name = Pro.Instance.getStageData(index + 1, 2);
        // Without this, a missing name would let the unmarked rows pass with nothing shown.
        Assert.NotEqual("", name);
        Assert.Equal((marked ? "〇" : "") + name, node.TextObject.Value);
        Assert.Equal(index, node.nodeNo);
    }
}
