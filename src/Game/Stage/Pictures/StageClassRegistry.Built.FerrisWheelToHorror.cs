using Kurunoki.Game.Anim.Amusement;
using Kurunoki.Game.Anim.Halloween;
using Kurunoki.Game.Anim.Hanami;
using Kurunoki.Game.Anim.Heaven;
using Kurunoki.Game.Anim.Hell;
using Kurunoki.Game.Anim.Horror;

namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // A property, not a field: the merged table is built from it while the class initialises.
    private static (string Name, StageClass Entry)[] BuiltFerrisWheelToHorror =>
    [
        (nameof(BgAmusementFerrisWheelAnim), Entry<BgAmusementFerrisWheelAnim>(framesUsed: 2)),
        (nameof(BgHalloweenBubbleAnim), Entry<BgHalloweenBubbleAnim>(framesUsed: 2)),
        (nameof(BgHalloweenCrossAnim), Entry<BgHalloweenCrossAnim>(framesUsed: 0)),
        (nameof(BgHalloweenGhostAlphaAnim), Entry<BgHalloweenGhostAlphaAnim>(framesUsed: 0)),
        (nameof(BgHalloweenGhostWanderingAnim), Entry<BgHalloweenGhostWanderingAnim>(framesUsed: 0)),
        (nameof(BgHalloweenGraveAnim), Entry<BgHalloweenGraveAnim>(framesUsed: 0)),
        (nameof(BgHalloweenHandAnim), Entry<BgHalloweenHandAnim>(framesUsed: 2)),
        (nameof(BgHalloweenPumpkinAnim), Entry<BgHalloweenPumpkinAnim>(framesUsed: 0)),
        (nameof(BgHalloweenWitchAnim), Entry<BgHalloweenWitchAnim>(framesUsed: 0)),
        (nameof(BgHanamiButterflyWithCatAnim), Entry<BgHanamiButterflyWithCatAnim>(framesUsed: 2)),
        (nameof(BgHanamiDogWithCatAnim), Entry<BgHanamiDogWithCatAnim>(framesUsed: 2)),
        (nameof(BgHanamiFlyBirdAnim), Entry<BgHanamiFlyBirdAnim>(framesUsed: 0)),
        (nameof(BgHanamiStopBirdAnim), Entry<BgHanamiStopBirdAnim>(framesUsed: 2)),
        (nameof(BgHanamiSurpriseCatAnim), Entry<BgHanamiSurpriseCatAnim>(framesUsed: 2)),
        (nameof(BgHeavenCatFlyAnim), Entry<BgHeavenCatFlyAnim>(framesUsed: 0)),
        (nameof(BgHeavenCatPoolAnim), Entry<BgHeavenCatPoolAnim>(framesUsed: 2)),
        (nameof(BgHeavenCloudLeftAnim), Entry<BgHeavenCloudLeftAnim>(framesUsed: 0)),
        (nameof(BgHeavenCloudRightAnim), Entry<BgHeavenCloudRightAnim>(framesUsed: 0)),
        (nameof(BgHeavenStarAnim), Entry<BgHeavenStarAnim>(framesUsed: 2)),
        (nameof(BgHeavenUpDownAnim), Entry<BgHeavenUpDownAnim>(framesUsed: 2)),
        (nameof(BgHellCatFlyAnim), Entry<BgHellCatFlyAnim>(framesUsed: 0)),
        (nameof(BgHellCatScratchAnim), Entry<BgHellCatScratchAnim>(framesUsed: 2)),
        (nameof(BgHellCloudLeftAnim), Entry<BgHellCloudLeftAnim>(framesUsed: 0)),
        (nameof(BgHellCloudRightAnim), Entry<BgHellCloudRightAnim>(framesUsed: 0)),
        (nameof(BgHellSteamAnim), Entry<BgHellSteamAnim>(framesUsed: 2)),
        (nameof(BgHorrorBucketCatAnim), Entry<BgHorrorBucketCatAnim>(framesUsed: 3)),
        (nameof(BgHorrorDollAnim), Entry<BgHorrorDollAnim>(framesUsed: 0)),
        (nameof(BgHorrorEyeAnim), Entry<BgHorrorEyeAnim>(framesUsed: 0)),
        (nameof(BgHorrorGhostAnim), Entry<BgHorrorGhostAnim>(framesUsed: 0)),
        (nameof(BgHorrorGhostFireAnim), Entry<BgHorrorGhostFireAnim>(framesUsed: 0)),
        (nameof(BgHorrorHandwritingAnim), Entry<BgHorrorHandwritingAnim>(framesUsed: 0)),
        (nameof(BgHorrorJizoHeadAnim), Entry<BgHorrorJizoHeadAnim>(framesUsed: 0)),
        (nameof(BgHorrorKokeshiAnim), Entry<BgHorrorKokeshiAnim>(framesUsed: 0)),
        (nameof(BgHorrorLightAnim), Entry<BgHorrorLightAnim>(framesUsed: 2)),
        (nameof(BgHorrorReflectionCatAnim), Entry<BgHorrorReflectionCatAnim>(framesUsed: 0)),
        (nameof(BgHorrorWellAnim), Entry<BgHorrorWellAnim>(framesUsed: 0)),
    ];
}
