using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>The object's name with every ancestor's name and "/" in front, such as Root/Panel/Button.</summary>
    public static string GetHierarchyPath(this Transform self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var path = self.Name;
        for (var parent = self.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.Name + "/" + path;
        }
        return path;
    }
}
