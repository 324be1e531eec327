using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

public sealed partial class AssetBundle
{
    /// <summary>Whether any atlas page or clip decoded from the file is still held.</summary>
    internal bool HoldsDecodedAssets => clips.Values.Any(static c => c is not null) || pages.Any(static p => p is not null);

    /// <summary>Gives back to the host every decoded page that no referenced sprite or texture uses (with the
    /// cached sprites cut from it) and every clip nothing references, and forgets them; an open bundle decodes
    /// them again on the next request. Released assets are not destroyed: a holder the walk could not see still
    /// draws or plays them, the host uploading them again.</summary>
    internal void ReleaseUnused(AssetReferenceWalk inUse, IGameHost host, UnloadUnusedAssetsOperation result)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not { } page || inUse.Textures.Contains(page))
            {
                continue;
            }
            host.Renderer.Release(page);
            pages[i] = null;
            ForgetSpritesOf(page);
            result.AddTexture(page.Name, (long)page.Width * page.Height * 4);
        }
        foreach (var (name, clip) in clips.ToArray())
        {
            if (clip is null || inUse.Clips.Contains(clip))
            {
                continue;
            }
            host.Audio.Release(clip);
            clips.Remove(name);
            result.AddClip(name);
        }
    }

    private void ForgetSpritesOf(Texture2D page)
    {
        foreach (var (name, sprite) in sprites.ToArray())
        {
            if (sprite is not null && ReferenceEquals(sprite.Texture, page))
            {
                sprites.Remove(name);
            }
        }
    }
}
