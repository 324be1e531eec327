/*
 * Follows the download confirmation from ShowConfirmPop to its answers and its closing, inside a
 * running scene. The downloader keeps the current pop-up in ConfirmPop, and the two callbacks
 * write into a list that shows which buttons answered and in what order.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The download confirmation on the scene's pop-up layer: its message, its buttons, its opening and closing
/// on unscaled time, and a confirmation asked for between scenes.</summary>
public sealed class DownloadConfirmPopTests(AppServerFixture local) : SceneWorld(local.Server), IClassFixture<AppServerFixture>
{
    private readonly List<string> answers = [];

    private static InitialAssetsDownloader Downloader => InitialAssetsDownloader.Instance;

    /// <summary>
    /// 1,572,864 bytes is 1.5 times 1,048,576, hence the "1.5 MB" in the message.
    /// </summary>
    private void Ask(string? customMessage = null) =>
        Downloader.ShowConfirmPop(1_572_864f, () => answers.Add("ok"), () => answers.Add("cancel"), customMessage);

    [Fact]
    public void It_opens_on_the_pop_up_layer_with_the_size_and_answers_once_it_is_open_even_with_time_frozen()
    {
        Time.TimeScale = 0f;
        Ask();
        var pop = Downloader.ConfirmPop!;
        Assert.Same(Switcher.currentScene!.popLayer!.Transform, pop.Transform.Parent);
        Assert.Equal("追加データのダウンロードが必要です。\nダウンロードしますか？\n【 1.5 MB 】", pop.Message!.Value);

        Host.Step();
        // One step in, the opening animation is still running, so the tap must be ignored.
        Tap(pop.OkButton!);
        Assert.Empty(answers);

        Host.RunSeconds(0.5f);
        Assert.False(pop.IsPopAnimationNow);
        // An answer does not close the pop-up by itself, so both taps count; closing is left to
        // CloseConfirmPop.
        Tap(pop.CancelButton!);
        Tap(pop.OkButton!);
        Assert.Equal(["cancel", "ok"], answers);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Closing_forgets_the_pop_up_even_while_it_opens_and_the_next_one_is_new()
    {
        Ask("ほかのデータ");
        var first = Downloader.ConfirmPop!;
        Assert.Equal("ほかのデータ", first.Message!.Value);
        Host.Step();

        Downloader.CloseConfirmPop();
        // The reference is dropped at once, while the object itself lives on until its closing has
        // played out.
        Assert.Null(Downloader.ConfirmPop);
        Host.RunSeconds(1.2f);
        Assert.False(first.IsAlive());

        Ask();
        Assert.NotSame(first, Downloader.ConfirmPop);
        Assert.True(Downloader.ConfirmPop!.Pop!.ActiveSelf);
    }

    [Fact]
    public void Asked_between_scenes_it_waits_and_opens_in_the_next_scene()
    {
        Switcher.toScene("SelectScene");
        // Stops in the gap where there is no current scene, and so no layer to open on.
        Host.RunUntil(() => Switcher.currentScene is null);

        Ask();
        Assert.Null(Downloader.ConfirmPop);

        Host.RunUntil(() => Downloader.ConfirmPop is not null);
        Assert.Equal("SelectScene", Switcher.currentScene!.Name);
        Assert.Same(Switcher.currentScene.popLayer!.Transform, Downloader.ConfirmPop!.Transform.Parent);
    }
}
