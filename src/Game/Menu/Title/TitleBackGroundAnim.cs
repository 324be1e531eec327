using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Title;

/// <summary>The endless drift of the paw pattern behind the title and the stage select.</summary>
public sealed class TitleBackGroundAnim : Behaviour
{
    /// <summary>The pattern grid that drifts.</summary>
    public GameObject? PadPattem1;

    /// <summary>Where one drift cycle ends; the pattern repeats by this step, so the jump back is not seen.</summary>
    public Vector2 animEndPos = new(-117f, 170f);

    public int isAnim;

    public void AnimStart()
    {
    }

    public void AnimStop() => isAnim = 0;

    public void AnimReset()
    {
    }

    public void AnimUpdate()
    {
    }

    public void remove()
    {
    }
}
