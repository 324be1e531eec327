/*
 * Prepares the effect objects that the game scene copies during play, gathered under one holder.
 * The found effect is a particle system on a single object. The miss cross and the penalty label
 * share a generic builder that makes an outer object with the animation component and an inner one
 * with the sprite.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Rendering.Particles;
using Kurunoki.Game.Stage;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class GameSceneLayout
{
    /// <summary>The inactive templates the scene copies on demand: the found effect (gold sparks that remove
    /// themselves once stopped and burnt out), the miss cross and the penalty label.</summary>
    private static void BuildTemplates(GameScene scene, Transform root)
    {
        var holder = new GameObject("Templates");
        holder.Transform.SetParent(root, false);
        scene.CatGetParticle = FoundEffect(holder.Transform);
        scene.IncorrectMark = EffectTemplate<IncorrectMarkAnim>("IncorrectMark", "Mark", "ui_miss_cross", holder.Transform, static (c, m) => c.Mark = m);
        scene.TimeMinus = EffectTemplate<TimeMinusAnim>("TimeMinus", "AnimTarget", "ui_time_minus", holder.Transform, static (c, m) => c.AnimTarget = m);
    }

    private static GameObject FoundEffect(Transform parent)
    {
        var go = new GameObject("CatGetParticle");
        go.Transform.SetParent(parent, false);
        go.SetActive(false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Sprite = KitSprite("ui_star");
        // A copy stays quiet until it is played, then loops until it is stopped. Sparks live at
        // most 0.6 seconds, so the stop action removes the copy soon after that.
        particles.PlayOnAwake = false;
        particles.Loop = true;
        particles.BurstCount = 8;
        particles.EmissionRate = 40f;
        particles.StartLifetime = new FloatRange(0.3f, 0.6f);
        particles.StartSpeed = new FloatRange(20f, 70f);
        particles.StartSize = new FloatRange(10f, 20f);
        particles.EndSizeScale = 0.4f;
        particles.StartColor = new Color(1f, 0.9f, 0.5f, 1f);
        // Sparks already emitted stay where they are when the effect object moves, and so form a
        // trail.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.StopAction = ParticleStopAction.Destroy;
        particles.SortingOrder = FlyingEffectSortingOrder;
        return go;
    }

    /// <summary>
    /// The wire callback stores the shown child in the component, because each component type names
    /// that field differently.
    /// </summary>
    private static GameObject EffectTemplate<T>(string name, string shownName, string sprite, Transform parent, Action<T, GameObject> wire)
        where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.SetActive(false);
        var shown = new GameObject(shownName);
        shown.Transform.SetParent(go.Transform, false);
        var renderer = shown.AddComponent<SpriteRenderer>();
        renderer.Sprite = KitSprite(sprite);
        renderer.SortingOrder = EffectSortingOrder;
        // The child is off as well as its parent, so activating a copy shows nothing until the
        // child is switched on too.
        shown.SetActive(false);
        // The component joins an inactive object and receives its child at once, so it is wired
        // before any copy is made.
        wire(go.AddComponent<T>(), shown);
        return go;
    }
}
