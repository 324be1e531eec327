using System.Numerics;

namespace Kurunoki.Engine.Input;

/// <summary>The world's ray cast as its users see it: everything under a screen pixel, front to back. The UI's
/// press tracking asks through this face, so it does not depend on the hit tester that looks into the UI.</summary>
internal interface IRaycaster
{
    void RaycastAll(Vector2 screenPoint, List<RaycastHit> results);
}
