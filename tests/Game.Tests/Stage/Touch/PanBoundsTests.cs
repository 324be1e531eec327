namespace Kurunoki.Game.Tests.Stage.Touch;

/// <summary>The view the picture must cover comes from the window size on the first frame: the design's 640 units
/// centred across, and the band from 210 above the bottom to 50 below the top of the centred design height.</summary>
public sealed class PanBoundsTests
{
    public static TheoryData<int, int, float, float, float, float> Screens => new()
    {
        // taller than the design: a = 133.33
        { 1080, 2340, 0f, 640f, 343.333f, 1203.333f },
        // wider than the design: b = 100
        { 1536, 2048, 100f, 740f, 210f, 1070f },
        // a little taller: a = 8.89
        { 1080, 1920, 0f, 640f, 218.889f, 1078.889f },
        { 640, 1120, 0f, 640f, 210f, 1070f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheSetUpTakesTheViewFromTheScreenWithoutOvershoot(int width, int height, float minX, float maxX, float minY, float maxY)
    {
        using var world = new PanZoomWorld(width, height);
        var d = world.Draggable;

        Assert.Equal(minX, d.VIEW_STAGE_MIN_X, 0.01f);
        Assert.Equal(maxX, d.VIEW_STAGE_MAX_X, 0.01f);
        Assert.Equal(minY, d.VIEW_STAGE_MIN_Y, 0.01f);
        Assert.Equal(maxY, d.VIEW_STAGE_MAX_Y, 0.01f);
        Assert.Equal((d.VIEW_STAGE_MIN_X, d.VIEW_STAGE_MAX_X, d.VIEW_STAGE_MIN_Y, d.VIEW_STAGE_MAX_Y),
            (d.VIEW_STAGE_MIN_X_OVER, d.VIEW_STAGE_MAX_X_OVER, d.VIEW_STAGE_MIN_Y_OVER, d.VIEW_STAGE_MAX_Y_OVER));
        Assert.Equal((1f, 1f, 3f, 3.25f), (d.SCALE_MIN, d.SCALE_MIN_OVER, d.SCALE_MAX, d.SCALE_MAX_OVER));
        Assert.Equal(1f, world.Zoom);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void APictureLargerThanTheViewIsPulledOverItAtOnce(int width, int height, float minX, float maxX, float minY, float maxY)
    {
        // A picture placed with its bottom edge far above the band is brought down onto it in the first frames.
        using var world = new PanZoomWorld(width, height, pictureWidth: 900f, pictureHeight: 1000f);
        world.Picture.LocalPosition = new System.Numerics.Vector3(0f, 600f, 0f);
        world.Host.Step();
        var d = world.Draggable;

        Assert.Equal(minY, d.getBottom(), 0.01f);
        Assert.True(d.getTop() >= maxY);
        Assert.True(d.getLeft() <= minX && d.getRight() >= maxX);
    }
}
