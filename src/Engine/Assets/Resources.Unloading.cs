using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

public static partial class Resources
{
    /// <summary>Asks the engine to give back to the host the decoded textures (atlas pages) and clips of every
    /// bundle, open or unloaded without its objects, that no live object references any more; what scene or
    /// persistent objects still use stays. The release runs at the end of a frame, after a scene load already
    /// allowed to activate has done so, and an open bundle decodes a released asset again when it is asked
    /// for it. The caller need not wait.</summary>
    public static UnloadUnusedAssetsOperation UnloadUnusedAssets() => EngineWorld.Current.Assets.Request();
}
