using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>A list node that shows "アイテム" and its number; outside 1..Range it hides.</summary>
public sealed class TestNode : Behaviour, INode
{
    public Text? CountText;

    public void OnUpdateData(int index, int Range)
    {
        if (index < 1 || index > Range)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (CountText is not null)
        {
            CountText.Value = "アイテム" + index;
        }
    }
}
