using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    /// <summary>Loads the progress and the settings; waits for the save store when start-up has not opened it yet.</summary>
    public void LoadSaveData() => StartCoroutine(DataLoadRoutine());

    public IEnumerator DataLoadRoutine()
    {
        while (!dataLoadCompleteFlg)
        {
            var so = main.IsAlive() ? main.so : null;
            if (so is null)
            {
                yield return null;
                continue;
            }
            var changed = LoadProgress(so);
            ReadSettings(so.data);
            dataLoadCompleteFlg = true;
            if (changed)
            {
                Save();
            }
        }
        yield return null;
    }

    /// <summary>Takes the saved lists, or builds what is missing; true when the set must be written back.</summary>
    private bool LoadProgress(MySQL so)
    {
        var data = so.data;
        loadOK = data.ContainsKey("loadOK");
        var rows = stageDatas!.Count;
        var init = 0.0;
        var marked = loadOK && SaveValues.TryNumber(data, "saveDataInit", out init) && init >= 1;
        saveDataInit = marked ? (int)Math.Min(init, int.MaxValue) : 1;

        // Each list key that decodes is kept, whatever the marker says: a fresh state never replaces saved records.
        var init0 = SaveValues.DecodeList(data, "initStageDatas");
        var stages = SaveValues.DecodeListList(data, "stageSaveDatas");
        var omake = SaveValues.DecodeListList(data, "omakeStageDatas");
        var changed = false;
        if (!marked && init0 is null && stages is null && omake is null)
        {
            PutFreshSettings(data);
            changed = true;
        }
        if (init0 is null)
        {
            init0 = [0];
            changed = true;
        }
        if (stages is null)
        {
            stages = FreshStageRecords();
            changed = true;
        }
        if (omake is null)
        {
            omake = FreshOmakeRecords();
            changed = true;
        }
        initStageDatas = init0;
        stageSaveDatas = stages;
        omakeStageDatas = omake;
        changed |= GrowRecords(rows);
        return changed;
    }

    /// <summary>Grows the lists to the stage list: one entry per row, one record per save slot up to the largest,
    /// every record to its full length. Nothing is ever cut. True when something was added.</summary>
    private bool GrowRecords(int rows)
    {
        var grown = false;
        while (initStageDatas.Count < rows)
        {
            initStageDatas.Add(initStageDatas.Count == 0 ? 0 : 1);
            grown = true;
        }
        if (stageSaveDatas.Count == 0)
        {
            stageSaveDatas.Add([]);
        }
        var slots = MaxSaveSlot();
        while (stageSaveDatas.Count <= slots)
        {
            stageSaveDatas.Add(NewStageRecord());
            grown = true;
        }
        for (var slot = 1; slot < stageSaveDatas.Count; slot++)
        {
            grown |= Pad(stageSaveDatas[slot], StageRecordLength, 0);
        }
        if (omakeStageDatas.Count == 0)
        {
            omakeStageDatas.Add([]);
        }
        while (omakeStageDatas.Count <= OmakeRecordCount)
        {
            omakeStageDatas.Add(NewOmakeRecord());
            grown = true;
        }
        for (var n = 1; n < omakeStageDatas.Count; n++)
        {
            grown |= Pad(omakeStageDatas[n], OmakeRecordLength, -1);
        }
        return grown;
    }

    private List<List<int>> FreshStageRecords()
    {
        var records = new List<List<int>> { new() };
        var slots = MaxSaveSlot();
        for (var slot = 1; slot <= slots; slot++)
        {
            records.Add(NewStageRecord());
        }
        if (getStageMax() >= 1)
        {
            records[saveSlots[1]][STAGE_CLEAR_STAT] = (int)STAGE_STAT.RELEASED;
        }
        return records;
    }

    private static List<List<int>> FreshOmakeRecords()
    {
        var records = new List<List<int>> { new() };
        for (var n = 1; n <= OmakeRecordCount; n++)
        {
            records.Add(NewOmakeRecord());
        }
        return records;
    }

    private static List<int> NewStageRecord() => [.. new int[StageRecordLength]];

    private static List<int> NewOmakeRecord() => [0, -1, -1, -1, -1, -1];

    private static bool Pad(List<int> record, int length, int value)
    {
        if (record.Count >= length)
        {
            return false;
        }
        if (record.Count == 0 && value == -1)
        {
            record.Add(0);
        }
        while (record.Count < length)
        {
            record.Add(value);
        }
        return true;
    }

    private void PutFreshSettings(Dictionary<string, object?> data)
    {
        data["lastStageNo"] = 1;
        data["discoverVibration"] = 1;
        data["tutorialEndFlg"] = 0;
        data["volumeBGM"] = 1f;
        data["volumeSE"] = 1f;
        EngineLog.Debug("[Pro]: LoadProgress() @ 初期データを作成");
    }

    /// <summary>Missing or unreadable settings take their fresh values; the stage or bonus game chosen is kept inside the lists.</summary>
    private void ReadSettings(Dictionary<string, object?> data)
    {
        lastStageNo = ClampSelection(SaveValues.IntOr(data, "lastStageNo", 1));
        discoverVibration = SaveValues.IntOr(data, "discoverVibration", 1);
        tutorialEndFlg = SaveValues.IntOr(data, "tutorialEndFlg", 0);
        reviewEndFlg = SaveValues.IntOr(data, "reviewEndFlg", 0);
        volumeBGM = SaveValues.FloatOr(data, "volumeBGM", 1f);
        volumeSE = SaveValues.FloatOr(data, "volumeSE", 1f);
        var sound = SoundManager.Instance;
        sound.volumeBGM.vol = volumeBGM;
        sound.volumeSE.vol = volumeSE;
    }

    /// <summary>A saved selection past the lists is brought back to the nearest stage or bonus game, logged.</summary>
    private int ClampSelection(int saved)
    {
        int clamped;
        if (saved > OMAKE_STAGE_NO_CORRECTION)
        {
            clamped = Math.Min(saved, OMAKE_STAGE_NO_CORRECTION + OMAKE_NUM);
        }
        else
        {
            clamped = Math.Clamp(saved, 1, Math.Max(1, getStageMax()));
        }
        if (clamped != saved)
        {
            EngineLog.Warning("[Pro]: ReadSettings() @ lastStageNo が範囲外: " + saved + " → " + clamped);
        }
        return clamped;
    }
}
