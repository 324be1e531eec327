using System.Collections;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own with nine items found, one short of the
/// first bonus game. On the select, the dot and the arrow page to both bonus pages; each frame stays locked with its
/// counter, and a click on it leaves the select where it is. Screenshots and "omake-locked.json" go to the output
/// folder.</summary>
internal sealed class OmakeLockedScenario(string folder) : BonusPagesScenario<OmakeLockedRecord>(folder, "omake-locked.json")
{
    public const string Name = "omake-locked";

    public const int ItemsFound = 9;

    /// <summary>How long a click on a locked frame is given to (wrongly) lead anywhere.</summary>
    private const double ClickGrace = 1.5;

    public static void Run(string folder) => new OmakeLockedScenario(folder).Run();

    protected override IEnumerator Play()
    {
        FindItems(Pro.Instance, ItemsFound);
        Record.ItemsFound = Pro.Instance.ItemGetNum();
        yield return ToSelect();
        Record.StagePages = Select!.magnetClass!.MaxPageNo();

        yield return ClickDotOf(BonusPage(1));
        yield return UntilSettledOn(BonusPage(1));
        yield return LookAndClick(1);
        yield return ClickNextArrow();
        yield return UntilSettledOn(BonusPage(2));
        yield return LookAndClick(2);
    }

    /// <summary>Notes what the centre bonus page shows, photographs it, clicks its frame and notes where that led.</summary>
    private IEnumerable LookAndClick(int omakeNo)
    {
        var select = Select!;
        var frame = select.OmakeButtonClasses[omakeNo]!;
        Record.Pages.Add(select.magnetClass!.CurrentItemNo());
        Record.Stats.Add(Pro.Instance.GetOmakeStageStat(omakeNo));
        Record.Counters.Add(frame.ReleaseOfNumber is { GameObject.ActiveInHierarchy: true } counter ? counter.Value : "");
        Record.GrayThumbs.Add(frame.ThumbImage?.Sprite?.Name.EndsWith("_g", StringComparison.Ordinal) == true);
        Shot("locked" + omakeNo);
        yield return Click(select.OmakeButtons[omakeNo]!);
        yield return Seconds(ClickGrace);
        Record.ScenesAfterClicks.Add(SceneNow);
        Record.StatsAfterClicks.Add(Pro.Instance.GetOmakeStageStat(omakeNo));
    }

    private static string SceneNow => SceneController.Instance.currentScene?.GetType().Name ?? "";

    protected override void SceneEntered(string scene) => Record.Scenes.Add(scene);

    protected override void EachFrame()
    {
        base.EachFrame();
        if (Select is { } select && (select.OmakeButtonClasses[1] is { releaseAnimFlg: > 0 } || select.OmakeButtonClasses[2] is { releaseAnimFlg: > 0 }))
        {
            Record.ReleaseSeen = true;
        }
    }
}
