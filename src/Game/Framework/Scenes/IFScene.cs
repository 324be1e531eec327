namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The lifecycle notices a scene controller answers.</summary>
public interface IFScene
{
    void _remove();

    void _delete();

    void _active();

    void _deactive();

    void _taiki();

    void _fukki();
}
