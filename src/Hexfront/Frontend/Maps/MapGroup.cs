/*
 * Decides which lists of maps a game set-up can choose from, and supplies the title and advice
 * shown for each. For turns a config into an ordered array of groups; the map picker scene hands
 * that array to its switcher and loads maps by the current group.
 */
using Hexfront.Model.Records;

namespace Hexfront.Frontend.Maps;

/// <summary>The lists that the map picker leafs through.</summary>
public enum MapGroup
{
    Official,
    MyMaps,
    Featured,
    Recent,
    Favorites,
    Brawl,
    OneVersusOne,
    FogOfWar,
}

/// <summary>Which groups a game offers, and what is said of each.</summary>
public static class MapGroups
{
    /// <summary>
    /// The arms are tried from the top, so a local game is settled by its play mode before its game
    /// type or tag is looked at. Being signed in matters only there, where it adds Featured.
    /// </summary>
    public static MapGroup[] For(HXGameConfig config, bool isSignedIn) => config switch
    {
        { PlayMode: HXPlayMode.Local } when isSignedIn => [MapGroup.Official, MapGroup.MyMaps, MapGroup.Featured],
        { PlayMode: HXPlayMode.Local } => [MapGroup.Official, MapGroup.MyMaps],
        { GameType: HXGameType.Custom } => [MapGroup.Featured, MapGroup.Official, MapGroup.Recent, MapGroup.Favorites],
        { AutoMatchType: HXAutoMatchType.Brawl } => [MapGroup.Brawl],
        { AutoMatchType: HXAutoMatchType.OneVersusOne } => [MapGroup.OneVersusOne],
        { AutoMatchType: HXAutoMatchType.FogOneVersusOne } => [MapGroup.FogOfWar],
        _ => [MapGroup.Featured, MapGroup.Official],
    };

    extension(MapGroup group)
    {
        // A group without an arm shows its enum name in capitals, so Recent reads RECENT, and
        // renaming such a member changes the text on screen.
        public string Title => group switch
        {
            MapGroup.MyMaps => "MY MAPS",
            MapGroup.Brawl => "#Brawl",
            MapGroup.OneVersusOne => "#1v1",
            MapGroup.FogOfWar => "#FogOfWar",
            _ => group.ToString().ToUpperInvariant(),
        };

        /// <summary>What the guide says of it.</summary>
        public string Advice => group switch
        {
            MapGroup.Official => "Pick a battlefield! The small ones are over soonest.",
            MapGroup.MyMaps => "Whatever you draw in the map editor turns up here.",
            MapGroup.Featured => "Hand-picked maps. By my own paws!",
            MapGroup.Favorites => "Give a map a star, and I will keep it here.",
            _ => "Pick a map, and I will find you a rival.",
        };
    }
}
