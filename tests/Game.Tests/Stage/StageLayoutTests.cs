/*
 * Checks the object tree the scene has built once stage 3 is being played. It compares the sets,
 * marks, icons, buttons and pop-ups with the stage list and the sizes of the scene's arrays. It
 * then checks the layers and the parent chain on which dragging and zooming the picture depend.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Sets;
using Kurunoki.Game.Stage.Touch;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageLayoutTests : IDisposable
{
    private readonly StageWorld world = new();

    [Fact]
    public void TheSceneHasOneInactiveSetPerSaveSlotAndEveryPieceItsUpdateReads()
    {
        world.Play(3);
        var scene = world.Scene;
        var pro = world.Pro;

        for (var stage = 1; stage <= pro.getStageMax(); stage++)
        {
            // Field 0 of a stage's data is its index in stageSets and field 1 its theme tag. The
            // tag gives the class name by lowering all but its first letter, so ZOO becomes
            // StageSetZoo.
            var slot = int.Parse(pro.getStageData(stage, 0), System.Globalization.CultureInfo.InvariantCulture);
            var set = scene.stageSets[slot]!;
            Assert.Equal(stage == 3, set.ActiveSelf);
            Assert.Equal("StageSet" + pro.getStageData(stage, 1)[0] + pro.getStageData(stage, 1)[1..].ToLowerInvariant(), set.GetComponent<StageSetBase>()!.GetType().Name);
        }
        Assert.IsType<StageSetZoo>(scene.selectStageClass);
        // Cats and items are numbered from 1, so six cats need 7 slots and three items need 4.
        Assert.Equal(7, scene.targetCats.Length);
        Assert.Equal(7, scene.getMarks.Length);
        Assert.Equal(4, scene.targetItems.Length);
        Assert.All(scene.coundDownObjects, d => Assert.NotNull(d));
        Assert.All(Enumerable.Range(1, 3), k => Assert.NotNull(scene.Buttons[k]));

        // The bands and buttons are UI for the pan's ray cast; what lies over the picture is not.
        Assert.Equal(LayerMask.UI, scene.Buttons[1]!.Layer);
        Assert.Equal(LayerMask.UI, scene.targetCats[1]!.Layer);
        Assert.Equal(LayerMask.Default, scene.StageHitArea!.Layer);
        Assert.Equal(LayerMask.Default, scene.NormalStageWindow!.Layer);
        var drag = scene.StageSetsObject!.GetComponent<StageMultiDraggable>()!;
        Assert.Equal(TestPicture.Size, drag.MoveTargetObj!.SizeDelta);
        Assert.True(scene.stageSets[3]!.Transform.IsChildOf(drag.MoveTargetObj));
        Assert.True(drag.MoveTargetObj.IsChildOf(drag.ScaleTargetObj!));
        Assert.NotNull(scene.CatHintPop);
        Assert.NotNull(scene.ItemHintPop);
        Assert.NotNull(scene.MenuPopClass);
        Assert.NotNull(scene.ResultClear);
        Assert.NotNull(scene.ResultBad);
        Assert.NotNull(scene.TutorialPop);
        // With no item found yet, the icons are still black.
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(0f, scene.targetItemImage[n]!.Color.G));
    }

    public void Dispose() => world.Dispose();
}
