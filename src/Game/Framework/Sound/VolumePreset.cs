/*
 * Hands the sound manager a preset factor for each of a fixed set of music and effect names.
 * SoundManager calls init from Start, after its Awake has replaced __normalizeDic with an empty
 * table; presets set before that replacement would not survive in it.
 */
using Kurunoki.Engine.Diagnostics;
namespace Kurunoki.Game.Framework.Sound;

/// <summary>The preset normalise factors, written when the sound manager wakes.</summary>
public static class VolumePreset
{
    public static void init()
    {
        EngineLog.Debug("VolumePreset.init");
        var sound = SoundManager.Instance;
        // The manager's dictionaries compare names ordinally, so spelling and case must match the
        // clip's name exactly. A factor is relative to 1: 0.8 lowers a clip, 1.2 raises it.
        sound.setDefaultVolumeBGM("BGM_4", 0.8f);
        sound.setDefaultVolumeBGM("BGM_0", 1.2f);
        sound.setDefaultVolumeSE("get", 1.5f);
        sound.setDefaultVolumeSE("NewSE1", 0.8f);
        sound.setDefaultVolumeSE("NewSE2", 5f);
        sound.setDefaultVolumeSE("ExpSE", 0.8f);
        sound.setDefaultVolumeSE("FLevelSE", 0.8f);
        sound.setDefaultVolumeSE("MoveSE", 0.75f);
        sound.setDefaultVolumeSE("LogboSE", 1.5f);
        sound.setDefaultVolumeSE("StampSE", 6f);
        sound.setDefaultVolumeSE("TextSE", 1.5f);
        sound.setDefaultVolumeSE("OPSE1", 4f);
        sound.setDefaultVolumeSE("TapSE", 0.7f);
        sound.setDefaultVolumeSE("NGSE", 0.7f);
        sound.setDefaultVolumeSE("MiyageE", 6f);
        sound.setDefaultVolumeSE("TrainingSE1", 6f);
        sound.setDefaultVolumeSE("TrainingSE2", 0.5f);
        sound.setDefaultVolumeSE("TrainingSE3", 0.75f);
        sound.setDefaultVolumeSE("ShowSE2", 2f);
        sound.setDefaultVolumeSE("CompSE1", 3f);
        sound.setDefaultVolumeSE("CompSE2", 2f);
        sound.setDefaultVolumeSE("ObjeSE5", 10f);
    }
}
