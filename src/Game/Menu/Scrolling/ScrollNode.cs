using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>A list node that shows the name of stage idx + 1, marked "〇" on a few rows.</summary>
public sealed class ScrollNode : Behaviour, INode
{
    private static readonly int[] MarkedRows = [0, 1, 2, 8, 11, 13];

    public Text? TextObject;
    public int nodeNo;

    public void OnUpdateData(int index, int Range)
    {
        nodeNo = index;
        GameObject.SetActive(true);
        if (TextObject is null)
        {
            return;
        }
        var name = Pro.Instance.getStageData(index + 1, 2);
        TextObject.Value = (Array.IndexOf(MarkedRows, index) >= 0 ? "〇" : "") + name;
    }
}
