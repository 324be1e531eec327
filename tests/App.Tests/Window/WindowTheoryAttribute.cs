namespace Kurunoki.App.Tests.Window;

/// <summary>A table of cases that needs a window: skipped, with one line saying why, where no X server can be started.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XServer.WhyUnavailable is { } why)
        {
            Skip = why;
        }
    }
}
