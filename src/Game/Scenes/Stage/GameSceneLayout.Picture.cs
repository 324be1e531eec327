/*
 * Builds the play band: the movable picture with its stage sets, the touch area over it, and the
 * frames and countdown digits around it. The picture plane, the touch area and the frames take the
 * same centre and size constants, which keeps them aligned while the picture is at rest. Pan and
 * zoom act on the plane and its parent only; the touch area and the frames are on canvases outside
 * that tree and stay still. The stage sets come from the stage list in Pro, which must be loaded
 * first.
 */
using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Sets;
using Kurunoki.Game.Stage.Touch;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class GameSceneLayout
{
    /// <summary>The picture's holder: the pan and zoom component, the zoom object at the screen centre, the moved
    /// picture plane centred on the play band, and one inactive stage set per save slot of the stage list.</summary>
    private static void BuildPicture(GameScene scene, Transform root)
    {
        // Zoom and pan sit on separate objects: scaling the parent grows the picture about the
        // parent's origin, whatever offset the plane has been dragged to.
        var sets = new GameObject("StageSetsObject");
        sets.Transform.SetParent(root, false);
        var zoom = new GameObject("StageScale");
        zoom.Transform.SetParent(sets.Transform, false);
        var plane = new GameObject("StagePicture", typeof(RectTransform));
        var planeRect = (RectTransform)plane.Transform;
        planeRect.SetParent(zoom.Transform, false);
        planeRect.LocalPosition = new Vector3(0f, PlayBandCentreY, 0f);
        planeRect.SizeDelta = new Vector2(PlayBandWidth, PlayBandHeight);
        var drag = sets.AddComponent<StageMultiDraggable>();
        drag.ScaleTargetObj = zoom.Transform;
        drag.MoveTargetObj = planeRect;
        scene.StageSetsObject = sets;
        scene.stageSets = StageSlots(planeRect);

        // In front of the picture for the ray cast, passing every touch on to what lies behind it.
        var hitCanvas = NewCanvas("StageHitCanvas", HitAreaCanvasOrder, Camera.Main!);
        // The main camera must exist by now, since the canvas is bound to it.
        var hit = Picture("StageHitArea", hitCanvas, new Vector2(0f, PlayBandCentreY), "ui_white",
            new Vector2(PlayBandWidth, PlayBandHeight), raycast: true, ui: false);
        // Zero alpha makes the image invisible, yet it remains a ray-cast target.
        hit.Color = new Color(1f, 1f, 1f, 0f);
        scene.StageHitArea = hit.GameObject;
    }

    /// <summary>
    /// Works in two passes: the first gathers the usable slots and the highest number, the second
    /// creates one object for each and files it under its slot. Callers index the result by save
    /// slot, not by stage number.
    /// </summary>
    private static GameObject?[] StageSlots(Transform plane)
    {
        var pro = Pro.Instance;
        var stages = pro.getStageMax();
        var slots = new List<(int Slot, string Tag)>();
        var maxSlot = 0;
        for (var stage = 1; stage <= stages; stage++)
        {
            var cell = pro.getStageData(stage, (int)Pro.STAGE_DATA.SAVE_NO);
            // An empty cell, text, or a number below 1 is logged and the stage skipped, so one bad
            // row does not stop the scene from building.
            if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) || slot < 1)
            {
                EngineLog.Error("[GameSceneLayout]: stage " + stage + " has no save slot (\"" + cell + "\").");
                continue;
            }
            var tag = pro.getStageData(stage, (int)Pro.STAGE_DATA.TAG);
            slots.Add((slot, tag));
            maxSlot = Math.Max(maxSlot, slot);
        }
        // Slots may have gaps or come in any order: 1, 2 and 5 give length 6, with elements 0, 3
        // and 4 null. With no usable slot the length is 1.
        var objects = new GameObject?[maxSlot + 1];
        foreach (var (slot, tag) in slots)
        {
            var go = new GameObject("StageSet" + tag);
            go.Transform.SetParent(plane, false);
            // Switched off before its component is added, so the set is not live while it is being
            // put together.
            go.SetActive(false);
            // An unknown theme only logs a warning; the object still gets its component and its
            // slot.
            if (!StageSetThemes.IsKnown(tag))
            {
                EngineLog.Warning("[GameSceneLayout]: no stage set class for the theme \"" + tag + "\"; it plays as the base set.");
            }
            StageSetThemes.AddTo(go, tag);
            objects[slot] = go;
        }
        return objects;
    }

    /// <summary>The two frames around the play band: the normal one, and the red one of the last 3 seconds.</summary>
    private static void BuildFrames(GameScene scene, Transform canvas)
    {
        var size = new Vector2(PlayBandWidth, PlayBandHeight);
        var centre = new Vector2(0f, PlayBandCentreY);
        scene.NormalStageWindow = Picture("NormalStageWindow", canvas, centre, "ui_stage_window_normal", size, sliced: true, raycast: true, ui: false).GameObject;
        // Created after the normal frame on the same canvas, so it is drawn over it when switched
        // on; the digits follow and lie above both.
        var countdown = Picture("CountDownStageWindow", canvas, centre, "ui_stage_window_countdown", size, sliced: true, raycast: true, ui: false);
        countdown.GameObject.SetActive(false);
        scene.CountDownStageWindow = countdown.GameObject;
        // Here the index is the digit itself, so element 0 is used, unlike in the icon arrays that
        // count from 1.
        scene.coundDownObjects = new GameObject?[4];
        for (var digit = 0; digit <= 3; digit++)
        {
            var image = Picture("CountDown" + digit, canvas, centre, "ui_count_" + digit);
            image.GameObject.SetActive(false);
            scene.coundDownObjects[digit] = image.GameObject;
        }
    }
}
