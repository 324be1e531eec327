using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebAdSlot
{
    /// <summary>The slot's object template in the bundle "resources".</summary>
    public const string TemplateName = "WebAdSlot";

    /// <summary>The slot's layout: its object with the slot and the child "Target" that is sized to the ad.</summary>
    public static GameObject BuildTemplate(Transform? holder)
    {
        var root = new GameObject(TemplateName);
        if (holder is not null)
        {
            root.Transform.SetParent(holder, false);
        }
        var sized = new GameObject("Target", typeof(RectTransform));
        sized.Transform.SetParent(root.Transform, false);
        ((RectTransform)sized.Transform).SizeDelta = Vector2.Zero;
        var slot = root.AddComponent<WebAdSlot>();
        slot.target = sized;
        return root;
    }
}
