/*
 * Maps a stage TAG to the StageSetBase subclass that plays it. AddTo looks the TAG up and runs the
 * stored function, which adds the component to the given object and returns it; IsKnown lets a
 * caller find out beforehand whether the base set would be used instead.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>The theme class of each stage TAG of the stage list.</summary>
public static class StageSetThemes
{
    /// <summary>
    /// AddComponent takes its type at compile time, so each TAG has its own function. A new theme
    /// needs an entry here, or AddTo gives it the base set and its overrides never run. Keys match
    /// by exact case: "alice" is not found. Repeating a key raises no error, as the later entry
    /// replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<GameObject, StageSetBase>> Classes = new(StringComparer.Ordinal)
    {
        ["ALICE"] = static go => go.AddComponent<StageSetAlice>(),
        ["ALLEY"] = static go => go.AddComponent<StageSetAlley>(),
        ["AMUSEMENT"] = static go => go.AddComponent<StageSetAmusement>(),
        ["AUTUMN"] = static go => go.AddComponent<StageSetAutumn>(),
        ["BATH"] = static go => go.AddComponent<StageSetBath>(),
        ["BUILDING"] = static go => go.AddComponent<StageSetBuilding>(),
        ["CAFE"] = static go => go.AddComponent<StageSetCafe>(),
        ["CIRCUS"] = static go => go.AddComponent<StageSetCircus>(),
        ["DESERT"] = static go => go.AddComponent<StageSetDesert>(),
        ["ETO"] = static go => go.AddComponent<StageSetEto>(),
        ["FACTORY"] = static go => go.AddComponent<StageSetFactory>(),
        ["FOREST"] = static go => go.AddComponent<StageSetForest>(),
        ["HALLOWEEN"] = static go => go.AddComponent<StageSetHalloween>(),
        ["HANAMI"] = static go => go.AddComponent<StageSetHanami>(),
        ["HEAVEN"] = static go => go.AddComponent<StageSetHeaven>(),
        ["HORROR"] = static go => go.AddComponent<StageSetHorror>(),
        ["LAST"] = static go => go.AddComponent<StageSetLast>(),
        ["MATURI"] = static go => go.AddComponent<StageSetMaturi>(),
        ["MUSEUM"] = static go => go.AddComponent<StageSetMuseum>(),
        ["NIGHT"] = static go => go.AddComponent<StageSetNight>(),
        ["PARK"] = static go => go.AddComponent<StageSetPark>(),
        ["SEA"] = static go => go.AddComponent<StageSetSea>(),
        ["SNOW"] = static go => go.AddComponent<StageSetSnow>(),
        ["SPORTS"] = static go => go.AddComponent<StageSetSports>(),
        ["TRAIN"] = static go => go.AddComponent<StageSetTrain>(),
        ["UKIYOE"] = static go => go.AddComponent<StageSetUkiyoe>(),
        ["UNIVERSE"] = static go => go.AddComponent<StageSetUniverse>(),
        ["WINTER"] = static go => go.AddComponent<StageSetWinter>(),
        ["YUMEKAWA"] = static go => go.AddComponent<StageSetYumekawa>(),
        ["ZOO"] = static go => go.AddComponent<StageSetZoo>(),
    };

    /// <summary>
    /// A view of the table's own keys, in no guaranteed order.
    /// </summary>
    public static IReadOnlyCollection<string> Tags => Classes.Keys;

    /// <summary>Adds the theme's set to the object; an unknown TAG gets the base set (logged by the caller).</summary>
    public static StageSetBase AddTo(GameObject go, string tag) =>
        Classes.TryGetValue(tag, out var add) ? add(go) : go.AddComponent<StageSetBase>();

    /// <summary>
    /// Uses the same exact match as AddTo; a null TAG throws in both.
    /// </summary>
    public static bool IsKnown(string tag) => Classes.ContainsKey(tag);
}
