using Xunit.Abstractions;
using Xunit.Sdk;

namespace Kurunoki.App.Tests.Window;

/// <summary>Says once, in the run's output, why the window tests are skipped (a skipped test alone shows no reason).</summary>
public sealed class XServerNotice
{
    public XServerNotice(IMessageSink sink)
    {
        if (XServer.WhyUnavailable is { } why)
        {
            sink.OnMessage(new DiagnosticMessage(why));
        }
    }
}

public sealed class XServerNoticeTests(XServerNotice notice) : IClassFixture<XServerNotice>
{
    [Fact]
    public void TheProbeGivesAReasonWheneverItRefuses()
    {
        Assert.NotNull(notice);
        Assert.True(XServer.WhyUnavailable is null || XServer.WhyUnavailable.StartsWith("window tests skipped: ", StringComparison.Ordinal));
    }
}
