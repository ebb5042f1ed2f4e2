/*
 * Stages the gallery's pictures of a battle. Most exhibits go through Battle, which sets up the
 * board in Front, lets it settle, runs a few clicks or orders, and hands the app over at that
 * moment. Opening instead starts a new game on an official map and shows its first view. The named
 * coordinates point into Front, so the board and the coordinates must change together.
 */
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>One battle, played by clicks to the moments that a player sees most, in every tile set.</summary>
sealed class BattlePictures : IGalleryArea
{
    const string Front = """
        F  .           M         M .            F ~ ~ .   V               F         .            .  M
        .  C1          =         = r=:Probe     = + + =   =               b=:Gunner =            C2 .
        Y1 r:Artillery =         . F            . ~ ~ F   .               .         =            .  A2
        H1 =           =         = r=:LightMech . . D b@3 b:HeavyInfantry .         b=:Artillery .  .
        .  r:APC       .         F r            . C . .   F               .         =            =  H2
        A1 .           r:Gunship . r:Ranger@7   M ~ ~ .   bV              .         b:LightMech  .  Y2
        ~  ~           .         V .            ~ ~ * ~   .               M         .            F  ~
        """;

    /// <summary>The seconds in which the controls and the markers arrive.</summary>
    const float Settling = 0.7f;

    /// <summary>
    /// Columns count from the left and rows from the bottom, both from zero. Scout (4, 5) is
    /// therefore the Probe in the second line from the top, and City (6, 2) the C in the fifth.
    /// </summary>
    static readonly HXTileCoordinate Mech = (4, 3), Scout = (4, 5), Soldier = (4, 2), City = (6, 2);
    static readonly HXTileCoordinate Casualty = (8, 3), Gun = (11, 3);

    /// <summary>
    /// Each shot holds a function of the format, so a battle is played afresh for each picture and
    /// none depends on another. The capture waits 1.1 seconds, not the usual settling time, to
    /// catch its own moment.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        Battle("range", HXTileSetType.Woodland, battle => battle.Tap(Mech).Wait(Settling)),
        Battle("threat", HXTileSetType.Savanna, battle => battle.Tap(Gun).Wait(Settling)),
        Battle("route", HXTileSetType.Desert, battle => battle
            .Tap(Scout).Draw(Scout, (5, 5), (6, 5), (7, 5), (8, 5), (9, 5), (9, 4)).Wait(Settling)),
        Battle("forecast", HXTileSetType.Tundra, battle => battle.Tap(Mech).Tap(Casualty).Wait(Settling)),
        Battle("capture", HXTileSetType.Savanna, battle => battle.Order(Soldier, City).Wait(1.1f)),
        Battle("explosion", HXTileSetType.Glitch, Explode),
        Battle("fog", HXTileSetType.Woodland, battle => battle.Tap(Scout).Wait(Settling), BattleDriver.InFog),
        Opening("small", maps => maps.MinBy(map => map.Tiles.Length)!),
        Opening("large", maps => maps.MaxBy(map => map.Tiles.Length)!),
    ];

    /// <summary>The first thing that a player sees of an official map.</summary>
    static Shot Opening(string name, Func<IEnumerable<HXTileMap>, HXTileMap> pick) =>
        new($"battle-opening-{name}", format => BattleDriver
            .NewGame(pick(BuiltInMaps.Official.Ids.Select(BuiltInMaps.Official.Load)), options: format)
            .WaitUntilIdle().Wait(Settling).App);

    static Shot Battle(
        string name, HXTileSetType set, Action<BattleDriver> play, Action<HXGameConfig>? configure = null) =>
        new($"battle-{name}", format =>
        {
            // The first second passes before any input, so that the clicks meet a board that is
            // already showing.
            var battle = BattleDriver.On(Front, configure, options: format, tileSet: set).Wait(1);
            play(battle);
            return battle.App;
        });

    static void Explode(BattleDriver battle)
    {
        // The unit is looked up before the order, because its tile no longer leads to it once it
        // is destroyed. The wait then ends when its piece leaves the view, and 0.2 seconds more
        // pick the moment of the picture.
        var victim = battle.Game.GetUnitAtTile(Casualty)!;
        battle.Order(Mech, Casualty).App.WaitUntil(() => battle.View.Probe.Pieces.Find(victim) is null).Wait(0.2f);
    }
}
