/*
 * Checks that changes to an observable list are gathered into one signal, which arrives only once
 * frames have run after the last change.
 */
using Kurunoki.Engine.Reactive;
using Kurunoki.Game.Util.Extensions;
using R3;

namespace Kurunoki.Game.Tests.Util;

public sealed class ObserveAnyChangedTests : IDisposable
{
    private readonly UtilWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_burst_of_changes_in_one_frame_gives_one_signal_after_a_quiet_frame()
    {
        var list = new ObservableList<int>();
        var signals = 0;
        using var subscription = list.ObserveAnyChanged().Subscribe(_ => signals++);

        list.Add(1);
        list.Add(2);
        list.Add(3);
        world.Host.RunFrames(3);
        Assert.Equal(1, signals);

        // Replacing and removing count as changes too, and the same subscription signals again for
        // a second burst.
        list[0] = 9;
        list.RemoveAt(1);
        world.Host.RunFrames(3);
        Assert.Equal(2, signals);
    }
}
