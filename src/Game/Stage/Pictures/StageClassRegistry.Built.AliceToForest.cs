using Kurunoki.Game.Anim.Alice;
using Kurunoki.Game.Anim.Alley;
using Kurunoki.Game.Anim.Amusement;
using Kurunoki.Game.Anim.Autumn;
using Kurunoki.Game.Anim.Bath;
using Kurunoki.Game.Anim.Building;
using Kurunoki.Game.Anim.Cafe;
using Kurunoki.Game.Anim.Circus;
using Kurunoki.Game.Anim.Desert;
using Kurunoki.Game.Anim.Eto;
using Kurunoki.Game.Anim.Factory;
using Kurunoki.Game.Anim.Forest;

namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // A property, not a field: the merged table is built from it while the class initialises.
    private static (string Name, StageClass Entry)[] BuiltAliceToForest =>
    [
        (nameof(BgAliceBigCatAnim), Entry<BgAliceBigCatAnim>(framesUsed: 2)),
        (nameof(BgAliceBookAnim), Entry<BgAliceBookAnim>(framesUsed: 0)),
        (nameof(BgAliceComeDoorCatAnim), Entry<BgAliceComeDoorCatAnim>(framesUsed: 0)),
        (nameof(BgAliceJumpingOutCatAnim), Entry<BgAliceJumpingOutCatAnim>(framesUsed: 2)),
        (nameof(BgAliceMushRoomOnCatAnim), Entry<BgAliceMushRoomOnCatAnim>(framesUsed: 0)),
        (nameof(BgAliceRabbitWithCatAnim), Entry<BgAliceRabbitWithCatAnim>(framesUsed: 0)),
        (nameof(BgAliceTablewaresAnim), Entry<BgAliceTablewaresAnim>(framesUsed: 0)),
        (nameof(BgAlleyFlagAnim), Entry<BgAlleyFlagAnim>(framesUsed: 2)),
        (nameof(BgAlleyGarbageShakeAnim), Entry<BgAlleyGarbageShakeAnim>(framesUsed: 0)),
        (nameof(BgAlleyLaundryAnim), Entry<BgAlleyLaundryAnim>(framesUsed: 2)),
        (nameof(BgAlleyWindowAnim), Entry<BgAlleyWindowAnim>(framesUsed: 2)),
        (nameof(BgAmusementFlagAnim), Entry<BgAmusementFlagAnim>(framesUsed: 0)),
        (nameof(BgAmusementLightAnim), Entry<BgAmusementLightAnim>(framesUsed: 2)),
        (nameof(BgAmusementMerryGoRoundAnim), Entry<BgAmusementMerryGoRoundAnim>(framesUsed: 2)),
        (nameof(BgAmusementWagonAnim), Entry<BgAmusementWagonAnim>(framesUsed: 0)),
        (nameof(BgAutumnCatAnim), Entry<BgAutumnCatAnim>(framesUsed: 2)),
        (nameof(BgAutumnFoxAnim), Entry<BgAutumnFoxAnim>(framesUsed: 2)),
        (nameof(BgAutumnShrineMaidenAnim), Entry<BgAutumnShrineMaidenAnim>(framesUsed: 2)),
        (nameof(BgBathComfotableCatAnim), Entry<BgBathComfotableCatAnim>(framesUsed: 0)),
        (nameof(BgBathOntheScaleCatAnim), Entry<BgBathOntheScaleCatAnim>(framesUsed: 2)),
        (nameof(BgBathRelaxationCatAnim), Entry<BgBathRelaxationCatAnim>(framesUsed: 0)),
        (nameof(BgBathShoeRackAnim), Entry<BgBathShoeRackAnim>(framesUsed: 2)),
        (nameof(BgBathSlideCatAnim), Entry<BgBathSlideCatAnim>(framesUsed: 0)),
        (nameof(BgBathSteamAnim), Entry<BgBathSteamAnim>(framesUsed: 2)),
        (nameof(BgBathTvAnim), Entry<BgBathTvAnim>(framesUsed: 2)),
        (nameof(BgBathWeightScaleAnim), Entry<BgBathWeightScaleAnim>(framesUsed: 2)),
        (nameof(BgBuildingAirshipAnim), Entry<BgBuildingAirshipAnim>(framesUsed: 0)),
        (nameof(BgBuildingBackCatAnim), Entry<BgBuildingBackCatAnim>(framesUsed: 2)),
        (nameof(BgBuildingBalloonAnim), Entry<BgBuildingBalloonAnim>(framesUsed: 0)),
        (nameof(BgBuildingFrontCatAnim), Entry<BgBuildingFrontCatAnim>(framesUsed: 2)),
        (nameof(BgBuildingSwayCarAnim), Entry<BgBuildingSwayCarAnim>(framesUsed: 0)),
        (nameof(BgCafeBathCatsAnim), Entry<BgCafeBathCatsAnim>(framesUsed: 2)),
        (nameof(BgCafeBeckingCatAnim), Entry<BgCafeBeckingCatAnim>(framesUsed: 2)),
        (nameof(BgCafeCatTeaserAnim), Entry<BgCafeCatTeaserAnim>(framesUsed: 2)),
        (nameof(BgCafeHeadThrustCatAnim), Entry<BgCafeHeadThrustCatAnim>(framesUsed: 2)),
        (nameof(BgCafeJumpCatAnim), Entry<BgCafeJumpCatAnim>(framesUsed: 2)),
        (nameof(BgCafeJumpingOutCatAnim), Entry<BgCafeJumpingOutCatAnim>(framesUsed: 2)),
        (nameof(BgCafeLoveyDoveyCatsAnim), Entry<BgCafeLoveyDoveyCatsAnim>(framesUsed: 2)),
        (nameof(BgCafeNailSharpenerCatAnim), Entry<BgCafeNailSharpenerCatAnim>(framesUsed: 2)),
        (nameof(BgCafeRoundCatsAnim), Entry<BgCafeRoundCatsAnim>(framesUsed: 2)),
        (nameof(BgCafeUpAndDownCatAnim), Entry<BgCafeUpAndDownCatAnim>(framesUsed: 2)),
        (nameof(BgCafeWalkCatAnim), Entry<BgCafeWalkCatAnim>(framesUsed: 3)),
        (nameof(BgCircusBalloonAnim), Entry<BgCircusBalloonAnim>(framesUsed: 0)),
        (nameof(BgCircusClownAnim), Entry<BgCircusClownAnim>(framesUsed: 2)),
        (nameof(BgCircusRidingBallAnim), Entry<BgCircusRidingBallAnim>(framesUsed: 2)),
        (nameof(BgCircusSignboardAnim), Entry<BgCircusSignboardAnim>(framesUsed: 2)),
        (nameof(BgCircusSwingCatAnim), Entry<BgCircusSwingCatAnim>(framesUsed: 2)),
        (nameof(BgCircusUniCycleAnim), Entry<BgCircusUniCycleAnim>(framesUsed: 2)),
        (nameof(BgCircusWalkCatAnim), Entry<BgCircusWalkCatAnim>(framesUsed: 2)),
        (nameof(BgDesertBirdFlyAnim), Entry<BgDesertBirdFlyAnim>(framesUsed: 2)),
        (nameof(BgDesertBirdStayAnim), Entry<BgDesertBirdStayAnim>(framesUsed: 2)),
        (nameof(BgDesertFireAnim), Entry<BgDesertFireAnim>(framesUsed: 2)),
        (nameof(BgDesertFishingAnim), Entry<BgDesertFishingAnim>(framesUsed: 2)),
        (nameof(BgDesertMagicCarpetAnim), Entry<BgDesertMagicCarpetAnim>(framesUsed: 0)),
        (nameof(BgDesertMedjedShakeAnim), Entry<BgDesertMedjedShakeAnim>(framesUsed: 0)),
        (nameof(BgDesertPotCatAnim), Entry<BgDesertPotCatAnim>(framesUsed: 3)),
        (nameof(BgDesertRoofAnim), Entry<BgDesertRoofAnim>(framesUsed: 2)),
        (nameof(BgEtoCatBallAnim), Entry<BgEtoCatBallAnim>(framesUsed: 3)),
        (nameof(BgEtoCatKotatsuAnim), Entry<BgEtoCatKotatsuAnim>(framesUsed: 3)),
        (nameof(BgEtoCloudLeftAnim), Entry<BgEtoCloudLeftAnim>(framesUsed: 0)),
        (nameof(BgEtoCloudRightAnim), Entry<BgEtoCloudRightAnim>(framesUsed: 0)),
        (nameof(BgEtoKiteAnim), Entry<BgEtoKiteAnim>(framesUsed: 0)),
        (nameof(BgEtoSeaBreamAnim), Entry<BgEtoSeaBreamAnim>(framesUsed: 0)),
        (nameof(BgFactoryBigRobotAnim), Entry<BgFactoryBigRobotAnim>(framesUsed: 2)),
        (nameof(BgFactoryCatUpDownAnim), Entry<BgFactoryCatUpDownAnim>(framesUsed: 0)),
        (nameof(BgFactoryLieDownCatAnim), Entry<BgFactoryLieDownCatAnim>(framesUsed: 0)),
        (nameof(BgFactoryLightAnim), Entry<BgFactoryLightAnim>(framesUsed: 0)),
        (nameof(BgFactoryMonitorAnim), Entry<BgFactoryMonitorAnim>(framesUsed: 0)),
        (nameof(BgFactoryRobotShakeAnim), Entry<BgFactoryRobotShakeAnim>(framesUsed: 0)),
        (nameof(BgFactoryRumbaCatAnim), Entry<BgFactoryRumbaCatAnim>(framesUsed: 0)),
        (nameof(BgFactoryWaveAnim), Entry<BgFactoryWaveAnim>(framesUsed: 2)),
        (nameof(BgForestCradleAnim), Entry<BgForestCradleAnim>(framesUsed: 0)),
        (nameof(BgForestHidingCatAnim), Entry<BgForestHidingCatAnim>(framesUsed: 2)),
        (nameof(BgForestMusicalScoreAnim), Entry<BgForestMusicalScoreAnim>(framesUsed: 0)),
        (nameof(BgForestOnThePianoCatAnim), Entry<BgForestOnThePianoCatAnim>(framesUsed: 2)),
        (nameof(BgForestRelaxationCatAnim), Entry<BgForestRelaxationCatAnim>(framesUsed: 3)),
        (nameof(BgForestSingCatsAnim), Entry<BgForestSingCatsAnim>(framesUsed: 5)),
        (nameof(BgForestTailWaggingCatAnim), Entry<BgForestTailWaggingCatAnim>(framesUsed: 2)),
        (nameof(BgForestTreeAnim), Entry<BgForestTreeAnim>(framesUsed: 2)),
    ];
}
