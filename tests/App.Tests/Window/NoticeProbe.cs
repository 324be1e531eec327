using Kurunoki.Engine.Objects;

namespace Kurunoki.App.Tests.Window;

/// <summary>Records the application notices a behaviour receives, with the frame count at the time.</summary>
public sealed class NoticeProbe : Behaviour
{
    public List<string> Notices { get; } = [];

    public Func<int>? FrameCounter { get; set; }

    protected override void OnApplicationPause(bool paused) => Notices.Add($"pause {paused} @{FrameCounter?.Invoke()}");

    protected override void OnApplicationFocus(bool focused) => Notices.Add($"focus {focused} @{FrameCounter?.Invoke()}");

    protected override void OnApplicationQuit() => Notices.Add($"quit @{FrameCounter?.Invoke()}");
}
