using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>The current world's sorting layers, named back to front.</summary>
public static class SortingLayer
{
    public const string Default = SortingLayerTable.DefaultName;

    public static IReadOnlyList<string> Names => EngineWorld.Current.Rendering.Layers.Names;

    /// <summary>Sets the layers, back to front; "Default" is put first when the list lacks it.</summary>
    public static void Define(params string[] backToFront) => EngineWorld.Current.Rendering.Layers.Define(backToFront);

    /// <summary>The draw rank of a layer (larger is nearer the front).</summary>
    public static int IndexOf(string name) => EngineWorld.Current.Rendering.Layers.IndexOf(name);
}
