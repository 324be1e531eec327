/*
 * Reads and changes each stage's saved record: its clear status, hint flags and found items.
 * Accessors go through Cell and SetCell, which let Record turn a stage number into a save slot and
 * then into a list of cells. Setters save only after a cell was really written, and the hint and
 * item setters also send their event only then. ChangeStageStat is the guarded way to move a
 * status, and a first clear leads from it into OpenNewStage, which calls it again for the unopened
 * stages.
 */
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    public int GetStageClearStat(int stageNo)
    {
        EngineLog.Debug("GetStageClearStat:" + stageNo);
        return Cell(stageNo, STAGE_CLEAR_STAT, nameof(GetStageClearStat));
    }

    /// <summary>Steps a stage's status forward only along the allowed steps; the first clear reports the clear
    /// and opens every unopened stage. Any other request is ignored.</summary>
    public void ChangeStageStat(int stageNo, int changeStatNo)
    {
        // A number outside the list stops here, before the 0 that Cell gives for a missing record
        // could be taken for a real status.
        if (SlotOf(stageNo, nameof(ChangeStageStat)) < 0)
        {
            return;
        }
        var current = (STAGE_STAT)GetStageClearStat(stageNo);
        var request = (STAGE_STAT)changeStatNo;
        switch (current)
        {
            // UNOPENED may skip the waiting step, which OpenNewStage uses for stages past the
            // first two pages.
            case STAGE_STAT.UNOPENED when request is STAGE_STAT.WAITING_RELEASE or STAGE_STAT.RELEASED:
            case STAGE_STAT.WAITING_RELEASE when request is STAGE_STAT.RELEASED:
            case STAGE_STAT.WAITING_CLEAR when request is STAGE_STAT.CLEAR:
                SetStageClearStat(stageNo, changeStatNo);
                break;
            case STAGE_STAT.RELEASED when request is STAGE_STAT.WAITING_CLEAR:
                SysUtil.SendStageClearEvent(stageNo);
                SetStageClearStat(stageNo, changeStatNo);
                // The nested calls start from UNOPENED and end in the plain write above, so they
                // do not come back here and the recursion stops after one level.
                OpenNewStage();
                break;
            case STAGE_STAT.WAITING_CLEAR when request is STAGE_STAT.WAITING_CLEAR:
            // A finished stage comes here on any request and keeps its status; outside endless
            // mode the repeated clear is still reported. The first clear above is reported in
            // either mode.
            case STAGE_STAT.CLEAR:
                if (!endlessModeFlg)
                {
                    SysUtil.SendStageClearEvent(stageNo);
                }
                break;
        }
    }

    /// <summary>Writes the status unguarded and saves; <see cref="ChangeStageStat"/> is the way to change it.</summary>
    public void SetStageClearStat(int stageNo, int changeStatNo)
    {
        if (SetCell(stageNo, STAGE_CLEAR_STAT, changeStatNo, nameof(SetStageClearStat)))
        {
            EngineLog.Debug("ステージ番号" + stageNo + "を" + changeStatNo + "に変更した");
            Save();
        }
    }

    /// <summary>Opens every unopened stage: the first two pages wait for their release animation, the rest are playable at once.</summary>
    public void OpenNewStage()
    {
        EngineLog.Debug("OpenNewStage");
        var max = getStageMax();
        for (var stage = 1; stage <= max; stage++)
        {
            if (GetStageClearStat(stage) == (int)STAGE_STAT.UNOPENED)
            {
                // BulkReleaseStages is 2 pages of 4, so stage 8 goes to WAITING_RELEASE and stage
                // 9 straight to RELEASED.
                ChangeStageStat(stage, (int)(stage <= BulkReleaseStages ? STAGE_STAT.WAITING_RELEASE : STAGE_STAT.RELEASED));
            }
        }
    }

    public int GetStageCatHintStat(int stageNo) => Cell(stageNo, STAGE_CAT_HINT, nameof(GetStageCatHintStat));

    public int GetStageItemHintStat(int stageNo) => Cell(stageNo, STAGE_ITEM_HINT, nameof(GetStageItemHintStat));

    public void SetStageCatHintStat(int stageNo)
    {
        // The flag is read first, so a hint already taken sends no second event. A missing record
        // also reads as 0, but then SetCell fails and nothing is sent or saved.
        if (GetStageCatHintStat(stageNo) <= 0 && SetCell(stageNo, STAGE_CAT_HINT, 1, nameof(SetStageCatHintStat)))
        {
            SysUtil.SendStageHintEvent(stageNo, 1);
            Save();
        }
    }

    public void SetStageItemHintStat(int stageNo)
    {
        if (GetStageItemHintStat(stageNo) <= 0 && SetCell(stageNo, STAGE_ITEM_HINT, 1, nameof(SetStageItemHintStat)))
        {
            SysUtil.SendEventUnique("ItemHint", stageNo, 3);
            Save();
        }
    }

    public int GetStageItemStat(int stageNo, int itemNo) =>
        ItemInRange(itemNo, nameof(GetStageItemStat)) ? Cell(stageNo, STAGE_ITEM + itemNo, nameof(GetStageItemStat)) : 0;

    /// <summary>Marks an item found once: saved, then the two once-only item events.</summary>
    public void SetStageItemStat(int stageNo, int itemNo)
    {
        // The tests run in this order so that a wrong item number reaches no cell and an item
        // already found stops before the write.
        if (!ItemInRange(itemNo, nameof(SetStageItemStat)) || GetStageItemStat(stageNo, itemNo) > 0
            || !SetCell(stageNo, STAGE_ITEM + itemNo, 1, nameof(SetStageItemStat)))
        {
            return;
        }
        Save();
        // The stage number is padded to three digits, so stage 7 gives "OmakeGet007".
        SysUtil.SendEventUnique("OmakeGet" + stageNo.ToString(CultureInfo.InvariantCulture).PadLeft(3, '0'), itemNo, 3);
        // The new item's cell is already set, so the total includes it.
        SysUtil.SendEventUnique("OmakeGetNum", ItemGetNum(), 3);
    }

    /// <summary>Items found over all stages.</summary>
    public int ItemGetNum()
    {
        var count = 0;
        var max = getStageMax();
        for (var stage = 1; stage <= max; stage++)
        {
            for (var item = 1; item <= 3; item++)
            {
                if (Cell(stage, STAGE_ITEM + item, nameof(ItemGetNum)) > 0)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Stages at waiting-clear or clear.</summary>
    public int StageClearNum()
    {
        var count = 0;
        var max = getStageMax();
        for (var stage = 1; stage <= max; stage++)
        {
            // WAITING_CLEAR already counts as cleared. IsReviewTiming compares this total with
            // REVIEW_START_BORDER, which is 5.
            if (Cell(stage, STAGE_CLEAR_STAT, nameof(StageClearNum)) > (int)STAGE_STAT.RELEASED)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Items 1 to 3 lie in cells 21 to 23. Without this check another number would reach a foreign
    /// cell: -9 gives cell 11, the cat hint flag.
    /// </summary>
    private static bool ItemInRange(int itemNo, string caller)
    {
        if (itemNo is >= 1 and <= 3)
        {
            return true;
        }
        EngineLog.Error("[Pro]: " + caller + "() @ アイテム番号が範囲外: " + itemNo);
        return false;
    }

    /// <summary>A cell of a stage's record; 0 for a stage outside the list or before the progress is loaded.</summary>
    private int Cell(int stageNo, int cell, string caller)
    {
        var record = Record(stageNo, caller);
        return record is not null && cell < record.Count ? record[cell] : 0;
    }

    /// <summary>
    /// False means nothing was written, and callers then skip their save and events.
    /// </summary>
    private bool SetCell(int stageNo, int cell, int value, string caller)
    {
        var record = Record(stageNo, caller);
        if (record is null || cell >= record.Count)
        {
            return false;
        }
        record[cell] = value;
        return true;
    }

    private List<int>? Record(int stageNo, string caller)
    {
        var slot = SlotOf(stageNo, caller);
        if (slot < 0)
        {
            return null;
        }
        // The slot comes from the stage list and may differ from the stage number: a stage 5
        // listed with slot 12 uses record 12. Before the load is complete a missing slot is passed
        // over without a log entry.
        if (slot >= stageSaveDatas.Count)
        {
            if (dataLoadCompleteFlg)
            {
                EngineLog.Error("[Pro]: " + caller + "() @ セーブスロットがありません: " + slot);
            }
            return null;
        }
        return stageSaveDatas[slot];
    }
}
