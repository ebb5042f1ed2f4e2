/*
 * Turns enum values and plain numbers into display names, help texts, icon names and times. Every
 * method is static and works only from its arguments and the constants here, so no call depends on
 * an earlier one. The switches try their arms from top to bottom, which matters for damage: 80
 * gives AttackUp-2, while exactly 50 misses the strict test for AttackUp-1 and gives AttackDown-1.
 * Each switch ends in a fallback arm, so an unlisted value yields a text instead of an exception.
 */
namespace Hexfront.Model;

/// <summary>Names, help texts and small conversions that many screens and the server share.</summary>
public static class HXUtility
{
    /// <summary>The version of the online match data that this build speaks.</summary>
    public const int MultiplayerVersion = 41;

    /// <summary>
    /// The 62 characters that RandomString draws from. All are ASCII letters or digits, so a result
    /// holds nothing that JSON would have to escape.
    /// </summary>
    const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// A colour with no arm, such as Neutral, shows the name of its enum member, and a number
    /// without a name shows its digits.
    /// </summary>
    public static string GetTeamNameForPlayerColor(HXPlayerColor color) => color switch
    {
        HXPlayerColor.Red => "Red Bear Republic",
        HXPlayerColor.Blue => "Blue Whale Empire",
        HXPlayerColor.Orange => "Orange Sun Union",
        HXPlayerColor.Green => "Green Cactus Army",
        HXPlayerColor.Purple => "Purple Plasma Platoon",
        _ => color.ToString(),
    };

    /// <summary>
    /// A type with no arm gives "#NA", not its enum name as the team names do.
    /// </summary>
    public static string GetTagMatchDisplayName(HXAutoMatchType type) => type switch
    {
        HXAutoMatchType.OneVersusOne => "#1v1",
        HXAutoMatchType.TwoVersusTwo => "#2v2",
        HXAutoMatchType.FFA => "#FFA",
        HXAutoMatchType.FogOneVersusOne => "#Fog1v1",
        HXAutoMatchType.FogTwoVersusTwo => "#Fog2v2",
        HXAutoMatchType.FogFFA => "#FogFFA",
        HXAutoMatchType.Brawl => "#Brawl",
        _ => "#NA",
    };

    /// <summary>
    /// Counts milliseconds, not seconds, from the start of 1970 in UTC: 1000 is one second past
    /// midnight. The result has offset zero, a negative count lies before 1970, and a count beyond
    /// the range of DateTimeOffset throws.
    /// </summary>
    public static DateTimeOffset FromUnixTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);

    /// <summary>
    /// Draws each character independently, so characters may repeat: a length of 2 has 62 × 62 =
    /// 3844 possible results. Zero gives an empty text and a negative length throws.
    /// </summary>
    public static string RandomString(int length) => new Random().GetString(IdCharacters, length);

    /// <summary>The name of the icon that shows a unit's damage rating against a class of units.</summary>
    public static string GetAttackRatingForDamage(double damage) => damage switch
    {
        >= 80 => "AttackUp-2",
        > 50 => "AttackUp-1",
        > 30 => "AttackDown-1",
        > 0 => "AttackDown-2",
        _ => "AttackNone",
    };

    /// <summary>
    /// The figures in these texts are typed in, not taken from the rules, so a change to income,
    /// healing or defense has to be repeated here. A terrain with no arm gives an empty text.
    /// </summary>
    public static string GetTerrainTypeDescription(HXTerrainType terrain) => terrain switch
    {
        HXTerrainType.Water => "Water can only be traversed by Air units and provides no defense.",
        HXTerrainType.Plains => "Plains are boring, they provide 1 defense.",
        HXTerrainType.Road => "Roads provide no defense but are easily traversable by all units.",
        HXTerrainType.Dirt =>
            "Dirt is costly for Mech units to traverse and causes units to take additional damage. Avoid occupying "
            + "dirt tiles when possible.",
        HXTerrainType.Forest =>
            "The Forest is more costly for Mech units to traverse and provides cover in the fog of war. Units in "
            + "the Forest are only visible if an enemy is adjacent to them.",
        HXTerrainType.Mountain =>
            "Mountains provide high armor and are not traversable by Mech units. They also provide +2 vision for "
            + "Infantry and +1 attack range for the Ranger.",
        HXTerrainType.Shore =>
            "Shore is any water tile adjacent to Plains. Only Air units and the Probe can traverse it.",
        HXTerrainType.Bridge => "Bridges provide no defense but allow ground units to traverse water.",
        HXTerrainType.WallTile =>
            "Mysterious objects that have begun to appear across the simulator. Impassible and indestructible.",
        HXTerrainType.Cloud =>
            "Clouds provide 1 defense and cover in the fog of war. Units in Clouds are only visible if an enemy is "
            + "adjacent to them.",
        HXTerrainType.CityTile =>
            "The City provides 1000 income per turn. When occupied by a friendly unit it heals Mech for 2 health "
            + "and Infantry for 1 health.",
        HXTerrainType.FactoryTile =>
            "The factory can produce all ground units, both Infantry and Mech. When occupied by a friendly unit it "
            + "heals Mech for 2 health and Infantry for 1 health.",
        HXTerrainType.AirportTile =>
            "The Airport produces Air units and the Probe. When occupied by a friendly air unit it heals for 2 "
            + "health.",
        HXTerrainType.HQTile =>
            "The HQ is the energy source of an army, losing it results in instant defeat. Special powers can be "
            + "activated from it using charges earned on the battlefield.",
        HXTerrainType.VillageTile =>
            "The Village needs 10 points for capture, achievable by full health Infantry in one day. It provides "
            + "500 income per turn, plus a 500 bonus upon capture.",
        HXTerrainType.VaultTile =>
            "The Vault provides a generous 2000 income per turn. It does not heal friendly units when occupied.",
        _ => "",
    };
}
