/*
 * Copies the progress fields from memory into the save store's dictionary, then flushes it. The
 * three record lists go in as text, which LoadProgress decodes under the same keys.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    /// <summary>Writes the eleven progress keys into the shared store and flushes it.</summary>
    public void Save()
    {
        var so = main.IsAlive() ? main.so : null;
        // With no store open the change stays in memory, and a later Save writes it.
        if (so is null)
        {
            EngineLog.Warning("[Pro]: Save() @ セーブデータが開かれていないため保存しません");
            return;
        }
        var data = so.data;
        // LoadProgress tests that this key exists, not its value, so even false marks the data as
        // saved.
        data["loadOK"] = loadOK;
        data["saveDataInit"] = saveDataInit;
        data["lastStageNo"] = lastStageNo;
        data["discoverVibration"] = discoverVibration;
        data["tutorialEndFlg"] = tutorialEndFlg;
        data["reviewEndFlg"] = reviewEndFlg;
        data["volumeBGM"] = volumeBGM;
        data["volumeSE"] = volumeSE;
        data["initStageDatas"] = MyUtil.ListToString(initStageDatas);
        data["stageSaveDatas"] = MyUtil.ListListToString(stageSaveDatas);
        data["omakeStageDatas"] = MyUtil.ListListToString(omakeStageDatas);
        so.flush();
    }
}
