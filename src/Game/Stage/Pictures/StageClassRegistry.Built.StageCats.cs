using Kurunoki.Game.Anim.StageCats;

namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // A property, not a field: the merged table is built from it while the class initialises.
    private static (string Name, StageClass Entry)[] BuiltStageCats =>
    [
        (nameof(CatAnim1), Entry<CatAnim1>(framesUsed: 3)),
        (nameof(CatAnim2), Entry<CatAnim2>(framesUsed: 3)),
        (nameof(CatAnim3), Entry<CatAnim3>(framesUsed: 3)),
        (nameof(CatAnim4), Entry<CatAnim4>(framesUsed: 3)),
        (nameof(CatAnim5), Entry<CatAnim5>(framesUsed: 3)),
        (nameof(CatAnim6), Entry<CatAnim6>(framesUsed: 3)),
        (nameof(CatAnim7), Entry<CatAnim7>(framesUsed: 2)),
        (nameof(CatAnim8), Entry<CatAnim8>(framesUsed: 2)),
        (nameof(CatAnim9), Entry<CatAnim9>(framesUsed: 2)),
        (nameof(CatAnim10), Entry<CatAnim10>(framesUsed: 2)),
        (nameof(CatAnim11), Entry<CatAnim11>(framesUsed: 2)),
        (nameof(CatAnim12), Entry<CatAnim12>(framesUsed: 2)),
        (nameof(CatAnim13), Entry<CatAnim13>(framesUsed: 3)),
        (nameof(CatAnim14), Entry<CatAnim14>(framesUsed: 3)),
        (nameof(CatAnim15), Entry<CatAnim15>(framesUsed: 3)),
        (nameof(CatAnim16), Entry<CatAnim16>(framesUsed: 3)),
        (nameof(CatAnim17), Entry<CatAnim17>(framesUsed: 3)),
        (nameof(CatAnim18), Entry<CatAnim18>(framesUsed: 3)),
        (nameof(CatAnim19), Entry<CatAnim19>(framesUsed: 3)),
        (nameof(CatAnim20), Entry<CatAnim20>(framesUsed: 3)),
        (nameof(CatAnim21), Entry<CatAnim21>(framesUsed: 3)),
        (nameof(CatAnim22), Entry<CatAnim22>(framesUsed: 4)),
        (nameof(CatAnim23), Entry<CatAnim23>(framesUsed: 4)),
        (nameof(CatAnim24), Entry<CatAnim24>(framesUsed: 4)),
        (nameof(CatAnim25), Entry<CatAnim25>(framesUsed: 4)),
        (nameof(CatAnim26), Entry<CatAnim26>(framesUsed: 4)),
        (nameof(CatAnim27), Entry<CatAnim27>(framesUsed: 4)),
        (nameof(CatAnim28), Entry<CatAnim28>(framesUsed: 3)),
        (nameof(CatAnim29), Entry<CatAnim29>(framesUsed: 3)),
        (nameof(CatAnim30), Entry<CatAnim30>(framesUsed: 3)),
        (nameof(CatAnim31), Entry<CatAnim31>(framesUsed: 3)),
        (nameof(CatAnim32), Entry<CatAnim32>(framesUsed: 3)),
        (nameof(CatAnim33), Entry<CatAnim33>(framesUsed: 3)),
        (nameof(CatAnim34), Entry<CatAnim34>(framesUsed: 2)),
        (nameof(CatAnim35), Entry<CatAnim35>(framesUsed: 2)),
        (nameof(CatAnim36), Entry<CatAnim36>(framesUsed: 2)),
        (nameof(CatAnim37), Entry<CatAnim37>(framesUsed: 3)),
        (nameof(CatAnim38), Entry<CatAnim38>(framesUsed: 3)),
        (nameof(CatAnim39), Entry<CatAnim39>(framesUsed: 3)),
    ];
}
