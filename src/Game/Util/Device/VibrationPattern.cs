namespace Kurunoki.Game.Util.Device;

/// <summary>Named vibration patterns; the numbers are system-sound numbers of another platform.</summary>
public enum VibrationPattern
{
    None = -1,
    LongStrong1 = 4095,
    LongStrong2 = 1011,
    Strong1 = 1520,
    Week1 = 1519,
    Week2 = 1102,
    Week3 = 1521,
    VeryWeek1 = 1161,
    VeryWeek2 = 1162,
    VeryWeek3 = 1164,
}
