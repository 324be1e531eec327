/*
 * Keeps the status and the three best results of each bonus game in the lists of omakeStageDatas.
 * Public methods fetch a game's list through OmakeRecord and change it in place, then call Save
 * when something was written. An unusable bonus number yields a neutral answer: status 0, result
 * -1, rank 0 or no change.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    public int GetOmakeStageStat(int omakeNo) => OmakeRecord(omakeNo, nameof(GetOmakeStageStat))?[(int)OMAKE_SAVE_DATA.STAT] ?? 0;

    /// <summary>Accepts only the next status (0→1, 1→2, 2→3, 3→4).</summary>
    public void SetOmakeStageStat(int omakeNo, int changeStatNo)
    {
        var record = OmakeRecord(omakeNo, nameof(SetOmakeStageStat));
        // The range test comes before the cell is compared, so a request of 0 or less, or one past
        // CLEAR, is refused whatever the record holds.
        if (record is null || changeStatNo < 1 || changeStatNo > (int)STAGE_STAT.CLEAR || record[(int)OMAKE_SAVE_DATA.STAT] != changeStatNo - 1)
        {
            return;
        }
        record[(int)OMAKE_SAVE_DATA.STAT] = changeStatNo;
        Save();
    }

    /// <summary>The result at a rank (1 to 3), -1 when empty.</summary>
    public int GetOmakeRecode(int omakeNo, int rank)
    {
        EngineLog.Debug("GetOmakeRecode:omakeNo=" + omakeNo + " rank=" + rank);
        var record = OmakeRecord(omakeNo, nameof(GetOmakeRecode));
        if (record is null || rank < 1 || rank > GetOmakeRecordMax())
        {
            return -1;
        }
        return record[rank];
    }

    /// <summary>The kept results: the bonus record's cells after the status.</summary>
    public int GetOmakeRecordMax() => (int)OMAKE_SAVE_DATA.RECORD3;

    /// <summary>Ranks a result among the top three (a tie ranks above the kept result); the rank taken, or 0.</summary>
    public int UpdateOmakeRecode(int omakeNo, int result)
    {
        EngineLog.Debug("UpdateOmakeRecode:omakeNo=" + omakeNo);
        EngineLog.Debug("UpdateOmakeRecode:result=" + result);
        var record = OmakeRecord(omakeNo, nameof(UpdateOmakeRecode));
        if (record is null)
        {
            return 0;
        }
        var max = GetOmakeRecordMax();
        for (var rank = 1; rank <= max; rank++)
        {
            EngineLog.Debug("UpdateOmakeRecode:rank" + rank + "=" + record[rank]);
            // An empty cell holds -1, so a result of 0 or more takes the first free rank when no
            // kept result is lower or equal.
            if (record[rank] > result)
            {
                continue;
            }
            // Lower ranks move down from the bottom up, so no value is overwritten before it is
            // copied. With 50, 30, -1 kept, a result of 40 stops at rank 2 and leaves 50, 40, 30;
            // a former third result drops out.
            for (var below = max; below > rank; below--)
            {
                record[below] = record[below - 1];
            }
            record[rank] = result;
            Save();
            return rank;
        }
        return 0;
    }

    /// <summary>
    /// Index 0 is a placeholder, so numbers start at 1. The list returned is the stored one, and a
    /// write to it changes the progress itself. A miss is logged only once the load is complete.
    /// </summary>
    private List<int>? OmakeRecord(int omakeNo, string caller)
    {
        if (omakeNo < 1 || omakeNo >= omakeStageDatas.Count)
        {
            if (dataLoadCompleteFlg)
            {
                EngineLog.Error("[Pro]: " + caller + "() @ おまけ番号が範囲外: " + omakeNo);
            }
            return null;
        }
        return omakeStageDatas[omakeNo];
    }
}
