using Kurunoki.Game.Anim.Maturi;
using Kurunoki.Game.Anim.Museum;
using Kurunoki.Game.Anim.Night;
using Kurunoki.Game.Anim.Park;
using Kurunoki.Game.Anim.Sea;
using Kurunoki.Game.Anim.Snow;
using Kurunoki.Game.Anim.Sports;
using Kurunoki.Game.Anim.Train;
using Kurunoki.Game.Anim.Ukiyoe;
using Kurunoki.Game.Anim.Universe;
using Kurunoki.Game.Anim.Winter;
using Kurunoki.Game.Anim.Yumekawa;
using Kurunoki.Game.Anim.Zoo;

namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // A property, not a field: the merged table is built from it while the class initialises.
    private static (string Name, StageClass Entry)[] BuiltMaturiToZoo =>
    [
        // Maturi
        (nameof(BgMaturiDrumBreakingAnim), Entry<BgMaturiDrumBreakingAnim>(framesUsed: 2)),
        (nameof(BgMaturiFireworkAnim), Entry<BgMaturiFireworkAnim>()),
        (nameof(BgMaturiLookingGoldFish), Entry<BgMaturiLookingGoldFish>(framesUsed: 3)),
        (nameof(BgMaturiPaperLanternAnim), Entry<BgMaturiPaperLanternAnim>(framesUsed: 2)),
        // Museum
        (nameof(BgMuseumBlackCatAnim), Entry<BgMuseumBlackCatAnim>(framesUsed: 3)),
        (nameof(BgMuseumChandelierAnim), Entry<BgMuseumChandelierAnim>()),
        (nameof(BgMuseumPaintingAnim), Entry<BgMuseumPaintingAnim>()),
        (nameof(BgMuseumPlasterAnim), Entry<BgMuseumPlasterAnim>()),
        (nameof(BgMuseumWhiteCatAnim), Entry<BgMuseumWhiteCatAnim>(framesUsed: 3)),
        // Night
        (nameof(BgNightCatDjAnim), Entry<BgNightCatDjAnim>(framesUsed: 2)),
        (nameof(BgNightCatSwimRingAnim), Entry<BgNightCatSwimRingAnim>()),
        (nameof(BgNightDecorationAnim), Entry<BgNightDecorationAnim>(framesUsed: 2)),
        (nameof(BgNightFlowCatAnim), Entry<BgNightFlowCatAnim>()),
        (nameof(BgNightPeopleAnim), Entry<BgNightPeopleAnim>()),
        (nameof(BgNightSignboardAnim), Entry<BgNightSignboardAnim>(framesUsed: 2)),
        // Park
        (nameof(BgParkBigSlideRoundTripCatsAnim), Entry<BgParkBigSlideRoundTripCatsAnim>()),
        (nameof(BgParkButterflyCatAnim), Entry<BgParkButterflyCatAnim>(framesUsed: 2)),
        (nameof(BgParkFountainCatAnim), Entry<BgParkFountainCatAnim>(framesUsed: 2)),
        (nameof(BgParkHideAndSeekCatAnim), Entry<BgParkHideAndSeekCatAnim>()),
        (nameof(BgParkSmallSlideRoundTripCatAnim), Entry<BgParkSmallSlideRoundTripCatAnim>(framesUsed: 2)),
        (nameof(BgParkSwayCatAnim), Entry<BgParkSwayCatAnim>()),
        (nameof(BgParkSwingCatsAnim), Entry<BgParkSwingCatsAnim>(framesUsed: 2)),
        // Sea
        (nameof(BgSeaJellyfishAnim), Entry<BgSeaJellyfishAnim>()),
        (nameof(BgSeaMendakoAnim), Entry<BgSeaMendakoAnim>()),
        (nameof(BgSeaSpottedGardenEelAnim), Entry<BgSeaSpottedGardenEelAnim>(framesUsed: 2)),
        (nameof(BgSeaStingrayAnim), Entry<BgSeaStingrayAnim>()),
        (nameof(BgSeaSwimCatAnim), Entry<BgSeaSwimCatAnim>()),
        (nameof(BgSeaSwimFishAnim), Entry<BgSeaSwimFishAnim>()),
        (nameof(BgSeaSwimMoveFishsAnim), Entry<BgSeaSwimMoveFishsAnim>()),
        (nameof(BgSeaWhakeSharkAnim), Entry<BgSeaWhakeSharkAnim>()),
        // Snow
        (nameof(BgSnowBoxShakeAnim), Entry<BgSnowBoxShakeAnim>()),
        (nameof(BgSnowCookieShakeAnim), Entry<BgSnowCookieShakeAnim>()),
        (nameof(BgSnowLightAnim), Entry<BgSnowLightAnim>(framesUsed: 2)),
        (nameof(BgSnowSledAnim), Entry<BgSnowSledAnim>()),
        (nameof(BgSnowStarShakeAnim), Entry<BgSnowStarShakeAnim>()),
        // Sports
        (nameof(BgSportsBalloonAnim), Entry<BgSportsBalloonAnim>()),
        (nameof(BgSportsEatingBreadAnim), Entry<BgSportsEatingBreadAnim>(framesUsed: 2)),
        (nameof(BgSportsFlagAnim), Entry<BgSportsFlagAnim>(framesUsed: 2)),
        (nameof(BgSportsThrowingBallsAnim), Entry<BgSportsThrowingBallsAnim>(framesUsed: 2)),
        // Train
        (nameof(BgTrainIntimidationCatAnim), Entry<BgTrainIntimidationCatAnim>(framesUsed: 2)),
        (nameof(BgTrainLightAnim), Entry<BgTrainLightAnim>()),
        (nameof(BgTrainSeagullFlyAnim), Entry<BgTrainSeagullFlyAnim>()),
        (nameof(BgTrainSeagullLandingAnim), Entry<BgTrainSeagullLandingAnim>(framesUsed: 4)),
        (nameof(BgTrainSeagullPokingAnim), Entry<BgTrainSeagullPokingAnim>(framesUsed: 2)),
        (nameof(BgTrainSeagullsAnim), Entry<BgTrainSeagullsAnim>(framesUsed: 2)),
        (nameof(BgTrainSomkeAnim), Entry<BgTrainSomkeAnim>(framesUsed: 2)),
        // Ukiyoe
        (nameof(BgUkiyoeCraneBreakAnim), Entry<BgUkiyoeCraneBreakAnim>()),
        (nameof(BgUkiyoeCraneFlyAnim), Entry<BgUkiyoeCraneFlyAnim>()),
        (nameof(BgUkiyoeWaveCatAnim), Entry<BgUkiyoeWaveCatAnim>()),
        // Universe
        (nameof(BgUniverseAlienWalkAnim), Entry<BgUniverseAlienWalkAnim>()),
        (nameof(BgUniverseAstronautBesideAnim), Entry<BgUniverseAstronautBesideAnim>()),
        (nameof(BgUniverseAstronautVerticalAnim), Entry<BgUniverseAstronautVerticalAnim>()),
        (nameof(BgUniversePlanetAnim), Entry<BgUniversePlanetAnim>()),
        (nameof(BgUniverseSpacecraftAnim), Entry<BgUniverseSpacecraftAnim>()),
        (nameof(BgUniverseStarAnim), Entry<BgUniverseStarAnim>()),
        (nameof(BgUniverseWelcomeAliensAnim), Entry<BgUniverseWelcomeAliensAnim>(framesUsed: 2)),
        // Winter
        (nameof(BgWinterCarpAnim), Entry<BgWinterCarpAnim>(framesUsed: 2)),
        (nameof(BgWinterIroriHeatAnim), Entry<BgWinterIroriHeatAnim>(framesUsed: 2)),
        (nameof(BgWinterKamakuraHeatAnim), Entry<BgWinterKamakuraHeatAnim>()),
        (nameof(BgWinterKotatsuCatAnim), Entry<BgWinterKotatsuCatAnim>(framesUsed: 2)),
        (nameof(BgWinterLikelyFallCatAnim), Entry<BgWinterLikelyFallCatAnim>(framesUsed: 2)),
        // Yumekawa
        (nameof(BgYumekawaBallCatAnim), Entry<BgYumekawaBallCatAnim>(framesUsed: 3)),
        (nameof(BgYumekawaBuryingCatAnim), Entry<BgYumekawaBuryingCatAnim>()),
        (nameof(BgYumekawaDiveCatAnim), Entry<BgYumekawaDiveCatAnim>()),
        (nameof(BgYumekawaEatCatAnim), Entry<BgYumekawaEatCatAnim>(framesUsed: 2)),
        (nameof(BgYumekawaHideAndSeekCatAnim), Entry<BgYumekawaHideAndSeekCatAnim>(framesUsed: 2)),
        (nameof(BgYumekawaPredationCatAnim), Entry<BgYumekawaPredationCatAnim>(framesUsed: 2)),
        (nameof(BgYumekawaSwayMacaronsAnim), Entry<BgYumekawaSwayMacaronsAnim>()),
        (nameof(BgYumekawaSwayStarAnim), Entry<BgYumekawaSwayStarAnim>()),
        // Zoo
        (nameof(BgZooCapybaraAnim), Entry<BgZooCapybaraAnim>(framesUsed: 2)),
        (nameof(BgZooDuckAnim), Entry<BgZooDuckAnim>()),
        (nameof(BgZooGiraffeAnim), Entry<BgZooGiraffeAnim>(framesUsed: 2)),
        (nameof(BgZooPenguinAnim), Entry<BgZooPenguinAnim>()),
        (nameof(BgZooPenguinWalkAnim), Entry<BgZooPenguinWalkAnim>(framesUsed: 2)),
        (nameof(BgZooRedPandaAnim), Entry<BgZooRedPandaAnim>(framesUsed: 2)),
    ];
}
