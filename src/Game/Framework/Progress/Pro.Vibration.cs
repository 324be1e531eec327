using System.Collections;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    private const float VibrationInterval = 0.1f;

    public bool IsVibration() => discoverVibration > 0;

    public void ChangeVibration()
    {
        discoverVibration = discoverVibration < 1 ? 1 : 0;
        Save();
    }

    /// <summary>The double pulse of a find, when vibration is on.</summary>
    public void RepetitionVibrate()
    {
        if (IsVibration())
        {
            StartCoroutine(AndroidVibrate(2));
        }
    }

    public IEnumerator AndroidVibrate(int cnt)
    {
        for (var i = 0; i < cnt; i++)
        {
            VibrationUtils.ShortVibration();
            yield return new WaitForSeconds(VibrationInterval);
        }
    }

    /// <summary>Does nothing; kept for callers that mark a spot.</summary>
    public static void memo()
    {
    }
}
