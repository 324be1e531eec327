using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

/// <summary>The sprites of one bundle looked up by name, the bundle's atlas asset (loaded under the bundle's own name).
/// A sprite is decoded on its first look-up and the same object is answered after.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly AssetBundle bundle;
    private readonly string[] names;

    internal SpriteAtlas(AssetBundle bundle, string[] names)
    {
        this.bundle = bundle;
        this.names = names;
        Name = bundle.Name;
    }

    public int SpriteCount => names.Length;

    /// <summary>The sprite of that name, or null when the atlas has none (or it cannot be decoded).</summary>
    public Sprite? GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return bundle.LoadSprite(name);
    }

    /// <summary>Every sprite name, in the atlas's order.</summary>
    public IReadOnlyList<string> SpriteNames => names;

    public override string ToString() => $"{Name} (SpriteAtlas, {names.Length} sprites)";
}
