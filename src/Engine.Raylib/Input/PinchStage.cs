namespace Kurunoki.Engine.Raylib.Input;

internal enum PinchStage : byte
{
    /// <summary>Finger 0 is down alone; finger 1 begins in the next frame.</summary>
    FingerZeroAlone,
    Active,
    LiftFingerOne,
    LiftFingerZero,
}
