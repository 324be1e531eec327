/*
 * Turns a pattern into timed pulses on the vibrator service. Vibrate takes the service once and
 * picks either one immediate pulse or a Sequence handed to RoutineHost, and both end in Pulse. The
 * service field is shared, so a sequence still running looks it up again at each of its pulses.
 */
using System.Collections;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>Plays the named patterns on the vibrator service; sequences run on a persistent object and their
/// pauses are in scaled game time, so they stop while the game is paused.</summary>
public static class AndroidVibrator
{
    /// <summary>
    /// Null until the first Vibrate call and again after Reset; while it is null, Pulse does
    /// nothing.
    /// </summary>
    private static IVibrator? _vibrator;

    public static void Vibrate(VibrationPattern pattern)
    {
        // Runs before the switch, so even None takes the service.
        _vibrator ??= GameServices.Vibrator;
        switch (pattern)
        {
            case VibrationPattern.None:
                return;
            case VibrationPattern.LongStrong1:
                Pulse(400);
                return;
            case VibrationPattern.Strong1:
                Pulse(10);
                return;
            case VibrationPattern.Week1:
                Pulse(5);
                return;
            case VibrationPattern.VeryWeek1:
                Pulse(1);
                return;
            case VibrationPattern.LongStrong2:
                // A 150 ms pulse, a wait of 0.3 s, then a 350 ms pulse.
                RoutineHost.Run(Sequence(150, 0.3f, 350));
                return;
            case VibrationPattern.Week2:
                RoutineHost.Run(Sequence(10, 0.1f, 10));
                return;
            case VibrationPattern.Week3:
                RoutineHost.Run(Sequence(7, 0.1f, 7, 0.1f, 4));
                return;
            case VibrationPattern.VeryWeek2:
                RoutineHost.Run(Sequence(2, 0.1f, 2, 0.1f, 1));
                return;
            case VibrationPattern.VeryWeek3:
                RoutineHost.Run(Sequence(1, 0.1f, 1, 0.1f, 1, 0.1f, 1, 0.15f, 2, 0.2f, 2));
                return;
            // A number outside the named patterns still gives a 10 ms pulse, the same as Strong1.
            default:
                Pulse(10);
                return;
        }
    }

    /// <summary>Pulses (whole numbers, milliseconds) alternating with pauses (seconds).</summary>
    private static IEnumerator Sequence(params float[] steps)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            // Even positions are pulses and odd ones pauses, so a list must start with a pulse: 7,
            // 0.1, 7, 0.1, 4 gives three pulses and two waits.
            if (i % 2 == 0)
            {
                Pulse((long)steps[i]);
            }
            else
            {
                yield return new WaitForSeconds(steps[i]);
            }
        }
    }

    private static void Pulse(long milliseconds)
    {
        // Checked at each pulse, so a missing service skips the pulse without ending the sequence.
        if (_vibrator is { HasService: true } vibrator)
        {
            vibrator.Vibrate(milliseconds);
        }
    }

    /// <summary>Forgets the service taken (tests install another).</summary>
    internal static void Reset() => _vibrator = null;
}
