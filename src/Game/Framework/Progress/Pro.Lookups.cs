using System.Globalization;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    private const string OmakeHeader = "おまけステージ";

    public List<string[]>? hintDatas;
    public bool hintDataLoadFlg;
    public List<string[]>? omakeTutorialDatas;
    public bool omakeTutorialDataLoadFlg;
    public List<string[]>? omakeYellDatas;
    public bool omakeYellDataLoadFlg;

    public void loadHintData()
    {
        if (!hintDataLoadFlg)
        {
            hintDatas = TakeTable("HintData");
            hintDataLoadFlg = true;
        }
    }

    public void loadOmakeTutorialData()
    {
        if (!omakeTutorialDataLoadFlg)
        {
            omakeTutorialDatas = TakeTable("OmakeTutorialData");
            omakeTutorialDataLoadFlg = true;
        }
    }

    public void loadOmakeYellData()
    {
        if (!omakeYellDataLoadFlg)
        {
            omakeYellDatas = TakeTable("OmakeYellData");
            omakeYellDataLoadFlg = true;
        }
    }

    /// <summary>The hint of a cat of the stage; the empty text when the table has none.</summary>
    public string GetStageCatHint(int stageNo, int catNo) => FindHint(stageNo, catNo);

    /// <summary>The hint of item 1 to 3 of the stage (hint number 10 + the item); the empty text when none.</summary>
    public string GetStageItemHint(int stageNo, int itemNo) => FindHint(stageNo, itemNo + 10);

    /// <summary>Tutorial line <paramref name="talkNo"/> of a bonus game: name, picture suffix and line.</summary>
    public string[] getOmakeTutorial(int omakeNo, int talkNo)
    {
        loadOmakeTutorialData();
        return OmakeLine(omakeTutorialDatas!, omakeNo, talkNo, nameof(getOmakeTutorial));
    }

    public string[] getOmakeYell(int omakeNo, int talkNo)
    {
        loadOmakeYellData();
        return OmakeLine(omakeYellDatas!, omakeNo, talkNo, nameof(getOmakeYell));
    }

    /// <summary>Cheer lines of a bonus game: the rows after the two header rows.</summary>
    public int GetOmakeYellMax()
    {
        loadOmakeYellData();
        return omakeYellDatas!.Count - 2;
    }

    private string FindHint(int stageNo, int no)
    {
        loadHintData();
        var tag = getStageData(stageNo, STAGE_DATA.TAG);
        var rows = hintDatas!;
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Length <= (int)HINT_DATA.TXT || row[(int)HINT_DATA.TAG] != tag)
            {
                continue;
            }
            if (!int.TryParse(row[(int)HINT_DATA.NO], NumberStyles.Integer, CultureInfo.InvariantCulture, out var rowNo))
            {
                EngineLog.Error("[Pro]: FindHint() @ HintData の NO が数字ではありません: 行 " + i + " \"" + row[(int)HINT_DATA.NO] + "\"");
                continue;
            }
            if (rowNo == no)
            {
                return row[(int)HINT_DATA.TXT];
            }
        }
        return "";
    }

    /// <summary>A line past the table, or a row shorter than its block, is logged and answers three empty texts.</summary>
    private static string[] OmakeLine(List<string[]> rows, int omakeNo, int talkNo, string caller)
    {
        var header = OmakeHeader + omakeNo.ToString(CultureInfo.InvariantCulture);
        var column = rows.Count > 0 ? Array.IndexOf(rows[0], header) : -1;
        column = Math.Max(column, 0);
        var r = talkNo + 1;
        if (r < 0 || r >= rows.Count || rows[r].Length < column + 3)
        {
            EngineLog.Error("[Pro]: " + caller + "() @ 行がありません: おまけ " + omakeNo + " 番号 " + talkNo);
            return ["", "", ""];
        }
        var row = rows[r];
        return [row[column], row[column + 1], row[column + 2]];
    }
}
