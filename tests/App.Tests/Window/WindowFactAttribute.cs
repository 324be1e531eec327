namespace Kurunoki.App.Tests.Window;

/// <summary>A test that needs a window: skipped, with one line saying why, where no X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XServer.WhyUnavailable is { } why)
        {
            Skip = why;
        }
    }
}
