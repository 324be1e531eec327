using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>Hooks a list owner could take from a recycling list.</summary>
public interface IMyScroll
{
    void OnPostSetupNode();

    void OnUpdateLine(int index, GameObject obj);
}
