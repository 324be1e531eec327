/*
 * Checks decorations that move a named piece while their own transform stays put. Make turns a
 * class name from the theory data into a placed decoration, AnimInit starts it and Run advances
 * it. One test adds the piece before AnimInit and follows its angle; the other leaves it out and
 * expects an error in the log.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Alice;
using Kurunoki.Game.Anim.Bath;
using Kurunoki.Game.Anim.Circus;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The decorations that move a part the picture gives them rather than themselves.</summary>
public sealed class MovingPartTests : DecorationFixture
{
    /// <summary>
    /// Shared by both theories; a name added here also needs an arm in Make, which throws for names
    /// it does not know.
    /// </summary>
    public static TheoryData<string> Rockers => [nameof(BgAliceMushRoomOnCatAnim), nameof(BgBathRelaxationCatAnim), nameof(BgCircusUniCycleAnim)];

    [Theory]
    [MemberData(nameof(Rockers))]
    public void ThePartRocksTwoDegreesEachWayWhileTheDecorationStaysUpright(string name)
    {
        var deco = Make(name);
        var part = AddPiece(deco, "RotateRaceTrans", new Vector2(0f, 20f));
        deco.AnimInit();

        // The samples fall on the turning points, one second apart: 2, then -2, then 2 degrees
        // again.
        Run(1f, deco);
        Assert.Equal(2f, AngleOf(part), 0.01f);
        Run(1f, deco);
        Assert.Equal(-2f, AngleOf(part), 0.01f);
        Run(1f, deco);
        Assert.Equal(2f, AngleOf(part), 0.01f);
        Assert.Equal(0f, AngleOf(deco.Transform));
    }

    [Theory]
    [MemberData(nameof(Rockers))]
    [InlineData(nameof(BgAliceTablewaresAnim))]
    public void AMissingPartIsLoggedAndTheDecorationStillRuns(string name)
    {
        var deco = Make(name);
        deco.AnimInit();

        Run(5f, deco);

        var field = name == nameof(BgAliceTablewaresAnim) ? "MoveTrans" : "RotateRaceTrans";
        // A single error line has to name both the class and the field, so that the faulty picture
        // can be traced from the log.
        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(name, StringComparison.Ordinal) && l.Message.Contains(field, StringComparison.Ordinal));
        Assert.Equal(Rest, deco.Transform.LocalPosition);
    }

    private BgAnimBase Make(string name) => name switch
    {
        nameof(BgAliceMushRoomOnCatAnim) => Place<BgAliceMushRoomOnCatAnim>(),
        nameof(BgBathRelaxationCatAnim) => Place<BgBathRelaxationCatAnim>(),
        nameof(BgCircusUniCycleAnim) => Place<BgCircusUniCycleAnim>(),
        nameof(BgAliceTablewaresAnim) => Place<BgAliceTablewaresAnim>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
