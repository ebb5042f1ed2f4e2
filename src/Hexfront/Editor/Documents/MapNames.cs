/*
 * Makes a two-word name by drawing one entry from each of two fixed lists. The draws are
 * independent and nothing is remembered, so the same name can come up again. The caller supplies
 * the Random, and one with a fixed seed gives the same names in the same order.
 */
using System.Collections.Immutable;

namespace Hexfront.Editor.Documents;

/// <summary>Suggests names for new maps. A word that is listed twice is twice as likely.</summary>
public static class MapNames
{
    /// <summary>
    /// Of the 88 entries, "Vibrant", "Belligerent" and "Sturdy" appear twice, so each has a chance
    /// of 2 in 88.
    /// </summary>
    static readonly ImmutableArray<string> Adjectives =
    [
        "Angry", "Ancient", "Bustling", "Fuzzy", "Majestic", "Dark", "Lonely", "Silent", "Quaint", "Fresh", "Vibrant",
        "Stormy", "Ugly", "Ethereal", "Elegant", "Fancy", "Fragile", "Glorious", "Lazy", "Misty", "Lucky", "Mysterious",
        "Pleasant", "Sleepy", "Tender", "Vast", "Zany", "Zealous", "Wild", "Wandering", "Zesty", "Nebulous", "Groovy",
        "Electric", "Grubby", "Perpetual", "Belligerent", "Colossal", "Comfortable", "Abandoned", "Sordid", "Mighty",
        "Festive", "Industrious", "Paltry", "Abounding", "Callous", "Robust", "Wonderful", "Royal", "Sweet", "Regular",
        "Strong", "Brawny", "Stellar", "Hardy", "Dynamic", "Prevailing", "Sturdy", "Strapping", "Serious", "Enchanting",
        "Curious", "Consuming", "Magnetic", "Sinister", "Skittish", "Daunting", "Bewildering", "Feisty", "Scrappy",
        "Vibrant", "Dashing", "Dazzling", "Kinetic", "Breezy", "Warring", "Belligerent", "Testy", "Resilient", "Plucky",
        "Tenacious", "Valiant", "Sturdy", "Spirited", "Vibin", "Bumptious", "Delicious",
    ];

    /// <summary>
    /// The longest pair, such as "Bewildering Stronghold", has 22 characters. Nothing here compares
    /// a name with MapLimits.LongestName, so weigh longer words against it.
    /// </summary>
    static readonly ImmutableArray<string> Places =
    [
        "Pass", "Heights", "Plains", "Lake", "Island", "Hill", "Rise", "Peaks", "Summit", "Volcano", "Forest", "Lands",
        "Planet", "Acres", "Haven", "Fields", "Realm", "Shores", "Expanse", "Moon", "Rift", "Valley", "Citadel",
        "Stronghold", "Fortress", "Hold", "Stadium", "Arena", "Theatre", "Coliseum", "Oasis", "Shrine", "Square",
        "Plaza", "Highway", "Road", "Labyrinth", "Reef", "Cove", "City", "Isle", "Outpost", "Grove", "Market", "Wood",
        "Garden", "District", "Boulevard", "Bazaar", "Spire", "Station", "Base", "Terminal", "Colony", "Tavern", "Ring",
        "Park", "Center", "Avenue", "Track", "Trail", "Alley", "Way", "Haven", "Planet", "Region", "Jungle", "Tomb",
        "Maze", "Pit", "Crypt", "Lair", "House", "Dungeon", "Chasm", "Abyss", "Wall", "Ravine", "Crevice", "Fjord",
        "Point", "Vale", "Street", "Yard", "District", "Grid",
    ];

    /// <summary>
    /// Next excludes its upper bound, so each index fits its list, which must not be empty. Draws
    /// of 0 and 1 give "Angry Heights".
    /// </summary>
    public static string RandomMapName(Random random) =>
        $"{Adjectives[random.Next(Adjectives.Length)]} {Places[random.Next(Places.Length)]}";
}
