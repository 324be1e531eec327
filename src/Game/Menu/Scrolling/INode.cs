namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>A node of a recycling list: shows the item of that index.</summary>
public interface INode
{
    void OnUpdateData(int index, int Range);
}
