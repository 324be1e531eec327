using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>A miss at a point: the first idle cross of the pool of 10 and the first idle label of the pool of 20
    /// play there, each made from its template when its place is still empty. A full pool shows nothing for its part.</summary>
    public void StartIncorrectAnim(float posX, float posY)
    {
        for (var i = 1; i <= INCORRECT_MAX; i++)
        {
            if (incorrectMarks[i] is null && IncorrectMark is not null)
            {
                incorrectMarks[i] = Instance(IncorrectMark, posX, posY);
                incorrectMarkClasses[i] = incorrectMarks[i]!.GetComponent<IncorrectMarkAnim>();
                incorrectMarkClasses[i]?.AnimInit();
            }
            if (incorrectMarkClasses[i] is { } cross && !cross.isAnim())
            {
                cross.AnimStart(posX, posY);
                break;
            }
        }
        for (var i = 1; i <= TIME_MINUS_MAX; i++)
        {
            if (timeMinusMarks[i] is null && TimeMinus is not null)
            {
                timeMinusMarks[i] = Instance(TimeMinus, posX, posY);
                timeMinusClasses[i] = timeMinusMarks[i]!.GetComponent<TimeMinusAnim>();
                timeMinusClasses[i]?.AnimInit();
            }
            if (timeMinusClasses[i] is { } label && !label.isAnim())
            {
                label.AnimStart(posX, posY + 20f);
                break;
            }
        }
    }

    private static GameObject Instance(GameObject template, float x, float y)
    {
        var copy = EngineObject.Instantiate(template);
        copy.Transform.Position = new Vector3(x, y, 0f);
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        copy.SetActive(true);
        return copy;
    }
}
