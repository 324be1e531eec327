
/*
 * Runs the progress model against the packaged master texts and the sound manager. Tests start the
 * model with StartPro, then either read hints and bonus lines by number or follow sounds, pitch
 * and volumes through SoundManager's queue and fields. Anything that runs over several frames,
 * such as a scene change or the loading of effects, needs the host stepped until its end condition
 * holds.
 */
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>Look-ups in the packaged master texts, and the cat voices of a stage.</summary>
public sealed class ProLookupTests : ProFixture
{
    /// <summary>
    /// Numbers without a hint, such as 7 and 0, give an empty text and no exception. The @ is part
    /// of the returned text.
    /// </summary>
    [Theory]
    [InlineData(3, "ソファのクッションに@まぎれているよ")]
    [InlineData(7, "")]
    [InlineData(0, "")]
    public void ACatHintIsFoundByTheStagesTagAndTheCatNumber(int cat, string hint) =>
        Assert.Equal(hint, StartPro().GetStageCatHint(1, cat));

    [Fact]
    public void AnItemHintIsTheRowOfTenPlusTheItem() =>
        Assert.Equal("テーブルの下に@ねこじゃらし", StartPro().GetStageItemHint(1, 2));

    [Fact]
    public void BonusLinesComeFromTheGamesOwnColumns()
    {
        var pro = StartPro();
        var first = pro.getOmakeTutorial(1, 1);
        var second = pro.getOmakeTutorial(2, 1);
        Assert.Equal("ねこさま", first[(int)Pro.OMAKE_DATA.NAME]);
        Assert.StartsWith("よく来たニャ", first[(int)Pro.OMAKE_DATA.TALK], StringComparison.Ordinal);
        Assert.StartsWith("おなかがすいたニャ", second[(int)Pro.OMAKE_DATA.TALK], StringComparison.Ordinal);
        // Game 3 gets the lines of game 1, so a number without columns of its own falls back to
        // the first game. A yell row that does not exist, here 99, gives three empty cells.
        Assert.Equal(first, pro.getOmakeTutorial(3, 1));
        Assert.Equal(10, pro.GetOmakeYellMax());
        Assert.Equal(["", "", ""], pro.getOmakeYell(1, 99));
    }

    [Fact]
    public void ElevenFoundCatsPlayElevenVoicesAndTheNextDrawStartsAgain()
    {
        var pro = StartPro();
        var sound = SoundManager.Instance;
        pro.ResetPreCatSE();
        for (var i = 0; i < Pro.SE_CAT_MAX; i++)
        {
            pro.PlayCatSe();
        }
        // Drawn numbers fill the slots from 1 upwards. Sorted, they must be exactly 1 to
        // SE_CAT_MAX, which proves that no voice repeats within a round.
        var voices = pro.preCatSeNos![1..];
        Assert.Equal(Enumerable.Range(1, Pro.SE_CAT_MAX), voices.Order());
        Assert.Equal(Pro.SE_CAT_MAX, sound.QueuedEffects.Count(e => e.Name.StartsWith(Pro.SE_GET_CAT_PREFIX, StringComparison.Ordinal)));
        pro.PlayCatSe();
        // A new round carries the last voice of the old one into slot 1 and puts its first draw in
        // slot 2. The two must differ, so the same voice is not heard twice in a row across the
        // border.
        Assert.NotEqual(voices[^1], pro.preCatSeNos[2]);
        Assert.Equal(voices[^1], pro.preCatSeNos[1]);
        Assert.All(pro.preCatSeNos[3..], c => Assert.Equal(0, c));
    }

    [Fact]
    public void ASceneChangeOfAButtonPlaysThePressSoundAndResetsThePitch()
    {
        var pro = StartPro();
        Host.Step();
        SoundManager.Instance.SetBgmPitch(1.8f);
        pro.SceneChange("SelectScene");
        Assert.Equal(1f, SoundManager.Instance.GetBgmPitch());
        Assert.Contains(SoundManager.Instance.QueuedEffects, e => e.Name == Pro.SE_SYSTEM_PURESS);
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);
        Assert.Equal("SelectScene", Kurunoki.Engine.Scenes.SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void LoadingTheEffectsMarksThemLoadedAndHandsOverTheSavedVolumes()
    {
        var pro = StartPro();
        pro.ChangeVolumeBGM(0.3f);
        // The manager's volume is moved away from the model's 0.3, so finding 0.3 at the end shows
        // that LoadAllSE handed it over.
        SoundManager.Instance.volumeBGM.vol = 1f;
        pro.StartCoroutine(pro.LoadAllSE());
        Host.RunUntil(() => pro.loadSeComp == 1, 600, 0.01f);
        Assert.Equal(0.3f, SoundManager.Instance.volumeBGM.vol);
        Assert.True(SoundManager.Instance.isLoaded(Pro.BUNDLE_NAME_SE_DEF) || SoundManager.Instance.isLoaded(Pro.BUNDLE_NAME_SE_CAT));
    }
}
