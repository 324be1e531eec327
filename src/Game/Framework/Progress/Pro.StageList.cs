using System.Globalization;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    private const string StageDataName = "StageData";

    /// <summary>Save slot of each stage number (index 0 unused), read once from the stage list.</summary>
    private int[] saveSlots = [0];

    /// <summary>Takes the stage list the first time it is needed. A package without it is logged and reads as no stages.</summary>
    public void loadStageData()
    {
        if (stageDataLoadFlg)
        {
            return;
        }
        stageDatas = TakeTable(StageDataName);
        stageDataLoadFlg = true;
        saveSlots = ReadSaveSlots(stageDatas);
    }

    /// <summary>Cell <paramref name="profileNo"/> of row <paramref name="stageNo"/>; the empty text past the last stage or column.</summary>
    public string getStageData(int stageNo, int profileNo)
    {
        loadStageData();
        var rows = stageDatas!;
        if (stageNo < 0 || stageNo >= rows.Count || profileNo < 0 || profileNo >= rows[stageNo].Length)
        {
            return "";
        }
        return rows[stageNo][profileNo];
    }

    public string getStageData(int stageNo, STAGE_DATA profile) => getStageData(stageNo, (int)profile);

    /// <summary>Stages in the list: its rows without the header.</summary>
    public int getStageMax()
    {
        loadStageData();
        return Math.Max(0, stageDatas!.Count - 1);
    }

    /// <summary>The save slot of a stage number, or -1 (logged) for a number outside the list.</summary>
    internal int SlotOf(int stageNo, string caller)
    {
        loadStageData();
        if (stageNo < 1 || stageNo >= saveSlots.Length)
        {
            EngineLog.Error("[Pro]: " + caller + "() @ ステージ番号が範囲外: " + stageNo + " (1～" + getStageMax() + ")");
            return -1;
        }
        return saveSlots[stageNo];
    }

    /// <summary>The largest save slot the list names (0 with no stages).</summary>
    internal int MaxSaveSlot()
    {
        loadStageData();
        var max = 0;
        foreach (var slot in saveSlots)
        {
            max = Math.Max(max, slot);
        }
        return max;
    }

    private List<string[]> TakeTable(string name)
    {
        if (textLoader is not null && textLoader.textDic.TryGetValue(name, out var table) && table.Count > 0)
        {
            return table;
        }
        EngineLog.Error("[Pro]: TakeTable() @ マスターテキストがありません: " + name);
        return [[]];
    }

    /// <summary>A slot that is not a positive decimal is a fault of the master text: it is logged and the stage
    /// keeps the slot of its row number, so its record still has a home.</summary>
    private static int[] ReadSaveSlots(List<string[]> rows)
    {
        var slots = new int[Math.Max(1, rows.Count)];
        for (var stage = 1; stage < rows.Count; stage++)
        {
            var row = rows[stage];
            var text = row.Length > (int)STAGE_DATA.SAVE_NO ? row[(int)STAGE_DATA.SAVE_NO] : "";
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) && slot >= 1)
            {
                slots[stage] = slot;
                continue;
            }
            EngineLog.Error("[Pro]: ReadSaveSlots() @ StageData の SAVE_NO が不正: 行 " + stage + " \"" + text + "\"");
            slots[stage] = stage;
        }
        return slots;
    }
}
