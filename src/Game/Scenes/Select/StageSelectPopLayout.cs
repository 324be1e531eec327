using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The stage-start pop-up under the select scene's pop-up layer: a happy cat, the question, and one button
/// for play against the clock and one for play without it, each with a line saying what it means.</summary>
public static class StageSelectPopLayout
{
    public const string Title = "ステージスタート";
    public const string Question = "どちらで あそぶ？";
    public const string NormalCaption = "ふつうに あそぶ";
    public const string NormalNote = "60びょうで ねこと アイテムを さがそう";
    public const string NoLimitCaption = "じかん むせいげん";
    public const string NoLimitNote = "のんびり さがせるよ（アイテム・ヒントなし）";

    private static readonly Vector2 WindowSize = new(560f, 620f);

    public static StageSelectPop Build(Transform parent)
    {
        var shell = StagePopLayout.Build("StageSelectPop", parent, WindowSize);
        var window = shell.Window;
        Ribbon(window, Title);
        var close = StagePopLayout.CloseButton(window);
        PrefabParts.Picture(PrefabParts.Ui("Cat", window, new Vector2(0f, 160f), new Vector2(140f, 140f)), "ui_cat_happy");
        StagePopLayout.Label(window, new Vector2(0f, 50f), new Vector2(480f, 50f), 32, Question).Bold = true;

        var normal = StagePopLayout.IconPill("NormalButton", window, new Vector2(0f, -50f), 400f, "coral", "ui_icon_play", NormalCaption);
        Note(window, -108f, NormalNote);
        var noLimit = StagePopLayout.IconPill("NoLimitButton", window, new Vector2(0f, -180f), 400f, "sky", "ui_icon_infinity", NoLimitCaption);
        Note(window, -238f, NoLimitNote);

        return shell.Wire(shell.Root.AddComponent<StageSelectPop>(), close, normal, noLimit);
    }

    /// <summary>The title ribbon across the top edge of a window, as the share pop-up has it.</summary>
    internal static void Ribbon(RectTransform window, string title)
    {
        var ribbon = PrefabParts.Ui("Header", window, new Vector2(0f, (window.SizeDelta.Y * 0.5f) - 20f), new Vector2(320f, 80f));
        PrefabParts.Picture(ribbon, "ui_panel_header", sliced: true);
        var label = StagePopLayout.Label(ribbon.Transform, new Vector2(0f, 4f), new Vector2(300f, 60f), 30, title);
        label.Color = Color.White;
        label.Bold = true;
    }

    private static void Note(RectTransform window, float y, string text) =>
        StagePopLayout.Label(window, new Vector2(0f, y), new Vector2(500f, 32f), 20, text).Color = PrefabParts.Brown with { A = 0.8f };
}
