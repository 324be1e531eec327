using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The stepping cat of the loading overlay: a six-slot frame table at ten slots a second.</summary>
public sealed class CatAnimLoadingStepping : Behaviour
{
    public const string SpritePrefix = "CatLoadingAnim_";

    private static readonly int[] Frames = [1, 0, 2, 0, 3, 0];
    private float startTime;
    private bool running;

    /// <summary>The sprite the cat shows now ("" before the first frame).</summary>
    public string CurrentSpriteName { get; private set; } = "";

    /// <summary>Shows a sprite by name; answers false when no such sprite exists, leaving the current one.
    /// Without one, the cat-animation atlas's sprite goes on the image of this object (when it has one).</summary>
    public Func<string, bool>? ShowSprite { get; set; }

    private Engine.UI.Image? image;
    private SpriteDataMaster? sprites;

    public void AnimInit()
    {
        if (running)
        {
            return;
        }
        image = GetComponent<Engine.UI.Image>();
        if (image is not null)
        {
            sprites = SpriteDataMaster.Instance;
        }
        startTime = Time.TimeSinceStart;
        Show(Frames[0]);
        running = true;
    }

    public void AnimUpdate()
    {
        if (!running)
        {
            return;
        }
        var slot = (int)((Time.TimeSinceStart - startTime) * 10f);
        if (slot >= Frames.Length)
        {
            startTime = Time.TimeSinceStart;
            slot = 0;
        }
        if (Frames[slot] != 0)
        {
            Show(Frames[slot]);
        }
    }

    private void Show(int n)
    {
        var name = SpritePrefix + n;
        if (ShowSprite?.Invoke(name) ?? ShowOnImage(name))
        {
            CurrentSpriteName = name;
        }
    }

    private bool ShowOnImage(string name)
    {
        if (image is null || sprites is null)
        {
            return true;
        }
        if (sprites.getCatAnim(name) is not { } sprite)
        {
            return false;
        }
        image.Sprite = sprite;
        return true;
    }
}
