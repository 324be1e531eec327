using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Online;

/// <summary>The screen pieces of the online services: copies of the object templates of the root's "resources"
/// bundle, placed on a layer of the current scene.</summary>
internal static class OnlineTemplates
{
    /// <summary>A live copy of the template, or none (logged) when no layout of that name exists.</summary>
    public static T? Make<T>(string name)
        where T : Component
    {
        var template = MainEngine.resources?.LoadAsset<GameObject>(name);
        if (template is null)
        {
            // Start-up may not have opened the bundle yet; the layout registered in code is the same one.
            template = PrefabRegistry.IsRegistered(name) ? PrefabRegistry.GetTemplate(name) : null;
            if (template is null)
            {
                EngineLog.Error("[Online]: the object template \"" + name + "\" is neither in the bundle \"resources\" nor registered.");
                return null;
            }
        }
        var copy = EngineObject.Instantiate(template);
        copy.Name = name;
        var component = copy.GetComponent<T>();
        if (component is null)
        {
            EngineLog.Error("[Online]: the object template \"" + name + "\" has no " + typeof(T).Name + ".");
            EngineObject.Destroy(copy);
        }
        return component;
    }

    /// <summary>The current scene's pop-up layer; none between scenes.</summary>
    public static GameObject? PopLayer() => LayerOf(static scene => scene.popLayer, "pop-up");

    /// <summary>The current scene's ad layer; none between scenes.</summary>
    public static GameObject? AdLayer() => LayerOf(static scene => scene.adLayer, "ad");

    public static bool HasCurrentScene => SceneController.Instance.currentScene.IsAlive();

    /// <summary>Under the layer with scale 1, position 0 and no rotation.</summary>
    public static void PlaceUnder(Component piece, GameObject layer)
    {
        var transform = piece.Transform;
        transform.SetParent(layer.Transform, worldPositionStays: false);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalEulerAngles = Vector3.Zero;
    }

    private static GameObject? LayerOf(Func<SceneTemplate, GameObject?> layer, string what)
    {
        var scene = SceneController.Instance.currentScene;
        if (!scene.IsAlive())
        {
            return null;
        }
        var found = layer(scene);
        if (found.IsAlive())
        {
            return found;
        }
        // A scene without the layer still shows the piece, over its own controller.
        EngineLog.Warning("[Online]: the scene \"" + scene.Name + "\" has no " + what + " layer; its controller's object is used.");
        return scene.GameObject;
    }
}
