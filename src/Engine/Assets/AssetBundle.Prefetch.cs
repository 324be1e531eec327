using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

public sealed partial class AssetBundle
{
    /// <summary>Decodes every atlas page not decoded yet, the pages side by side on worker threads, so a scene that
    /// is about to show most of a bundle waits for its largest page instead of the sum of them. The file is read on
    /// the calling thread; a page that cannot be decoded is reported as a lazy decode would report it.</summary>
    public void DecodeAllPages()
    {
        if (!CheckOpen("atlas pages", "(all)"))
        {
            return;
        }
        var pending = new List<(int Index, byte[] Png)>();
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not null || pageFailed[i])
            {
                continue;
            }
            try
            {
                pending.Add((i, archive!.ReadPage(i)));
            }
            catch (Exception e) when (e is BundleFormatException or InvalidDataException or IOException)
            {
                pageFailed[i] = true;
                EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): atlas page {i} cannot be decoded: {e.Message}");
            }
        }
        var decoded = new Texture2D?[pending.Count];
        var errors = new string?[pending.Count];
        Parallel.For(0, pending.Count, k =>
        {
            try
            {
                decoded[k] = AtlasPageDecoder.Decode(pending[k].Png);
            }
            catch (Exception e) when (e is BundleFormatException or InvalidDataException or IOException)
            {
                errors[k] = e.Message;
            }
        });
        for (var k = 0; k < pending.Count; k++)
        {
            var index = pending[k].Index;
            if (decoded[k] is { } texture)
            {
                texture.Name = $"{Name}/page{index}";
                pages[index] = texture;
            }
            else
            {
                pageFailed[index] = true;
                EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): atlas page {index} cannot be decoded: {errors[k]}");
            }
        }
    }
}
