/*
 * Looks objects up by type, name or tag by walking the world's object list from the front, so
 * results follow registration order and the cost grows with the number of objects. Destroyed
 * objects stay in that list until it is compacted, hence the IsDestroyed test in each search. Name
 * and tag searches consider just objects active in the hierarchy, while the type searches let the
 * caller include inactive ones.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    internal T? FindFirstObjectByType<T>(bool includeInactive)
        where T : class
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }
            if (go is T self)
            {
                return self;
            }
            foreach (var c in go.components)
            {
                // A disabled Behaviour is passed over unless inactive ones are wanted; a component
                // that is no Behaviour has no such switch here and matches.
                if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false }))
                {
                    return match;
                }
            }
        }
        return null;
    }

    internal List<T> FindObjectsByType<T>(bool includeInactive)
        where T : class
    {
        var result = new List<T>();
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }
            foreach (var c in go.components)
            {
                if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false }))
                {
                    result.Add(match);
                }
            }
        }
        return result;
    }

    internal GameObject? FindObjectByName(string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            // Splits at the first slash: "A/B/C" looks up "A" among the active objects, root or
            // not, then asks its transform for "B/C". Only the first "A" found is tried, so a
            // second object of that name is not searched.
            var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
            var root = FindObjectByName(nameOrPath[..slash]);
            return root?.Transform.Find(nameOrPath[(slash + 1)..])?.GameObject;
        }
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Name == nameOrPath)
            {
                return go;
            }
        }
        return null;
    }

    internal GameObject? FindObjectWithTag(string tag)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag)
            {
                return go;
            }
        }
        return null;
    }

    internal GameObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag)
            {
                list.Add(go);
            }
        }
        return [.. list];
    }
}
