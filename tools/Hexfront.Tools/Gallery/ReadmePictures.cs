/*
 * Stages a battle, a dialogue, the campaign, the menu and the map editor, each by driving a
 * headless game to a chosen moment. The battle and the dialogue share Battle, and the editor loads
 * the same Front layout as a saved map. The waits between steps let the game run on before the
 * next input or picture, so their order matters.
 */
using Hexfront.App;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Frontend.Campaign;
using Hexfront.Model;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Model.Tiling;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Gallery;

/// <summary>The game at its best, for the README. <c>docs/screenshots/update</c> takes these.</summary>
sealed class ReadmePictures : IGalleryArea
{
    const string Front = """
        ~  F  M           M          F             r:Jet     ~ ~ *              F         M          b:Bomber    F  M
        F  C1 .           r:Ballista .             V1        . ~ ~              V2        b:AntiAir  F           A2 F
        A1 =  =           =          r=:Gunner     =         = + b=:Ranger      =         =          =           =  C2
        .  =  r:Artillery F          rM            .         F ~ F              b:Gunship b:Ballista .           =  Y2
        H1 =  =           =          r=:HeavyMech  =         = + b=:HeavyMech@6 b=:Gunner =          =           =  H2
        Y1 .  r:APC       C1         r:LightMech@8 rF:Ranger . ~ .              bC@7      F          b:Artillery .  F
        F  .  r:Carrier   .          F             r:Gunship ~ ~ ~              b         .          M           F  ~
        ~  ~  F           $          .             ~         * ~ ~              F         V          F           ~  ~
        """;

    const string MapId = "Showcase";
    const int Day = 9;
    const float CloseUp = 0.84f;

    /// <summary>
    /// Rows count from zero at the bottom of Front, so these are the red HeavyMech and the damaged
    /// blue one across the bridge. Moving units in the text means changing these too.
    /// </summary>
    static readonly HXTileCoordinate Attacker = (4, 3), Defender = (8, 3);

    static readonly int[] CampaignTotals = [290, 240, 180, 300, 250, 230, 280, 160, 250, 300, 120, 260, 290, 240];

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("readme-battle", format => Battle(format, HXTileSetType.Woodland)
            .Tap(Attacker).Tap(Defender).App.MovePointerAway().Wait(1)),
        new Shot("readme-dialogue", Dialogue),
        new Shot("readme-campaign", Campaign),
        new Shot("readme-menu", format => HeadlessGame.At(SceneNames.MainMenu, format).Wait(MenuPictures.Settled)),
        new Shot("readme-editor", Editor),
    ];

    static BattleDriver Battle(HeadlessOptions format, HXTileSetType set)
    {
        var battle = BattleDriver.On(Front, arrange: Arrange, options: format, tileSet: set).Wait(1);
        // Scaling the camera's size by 0.84 brings the board about 1.19 times closer. It is done
        // after the first wait, on the size the running battle has by then.
        battle.View.Camera.Size *= CloseUp;
        return battle.Wait(1);
    }

    static void Arrange(TestMatch match)
    {
        match.Red.Name = HXUtility.GetTeamNameForPlayerColor(match.Red.Color);
        (match.Game.Day, match.Red.Money, match.Red.Charges) = (Day, 12_500, 14);
    }

    static HeadlessGame Dialogue(HeadlessOptions format)
    {
        var battle = Battle(format, HXTileSetType.Tundra);
        // The dialogue is started without its own background, so the battle's faded state is set
        // by hand.
        battle.View.State.Faded.Value = true;
        battle.App.App.DialogManager.StartDialogEntry(DialogEntry.Line51, delay: 0, showBackground: false);
        return battle.App.Wait(5);
    }

    static HeadlessGame Campaign(HeadlessOptions format)
    {
        var game = new HeadlessGame(format).WinCampaign(CampaignTotals).Load(SceneNames.Campaign).Wait(1);
        // The index of the last total is also that of the last mission won: 14 totals lead to view
        // 13. This relies on the views standing in mission order, and on the scene having been
        // loaded.
        var lastWon = game.Find<CampaignMap>().MissionViews.ElementAt(CampaignTotals.Length - 1);
        var pixel = game.Find<Camera>("MainCamera").WorldToScreen(lastWon.WorldPosition);
        return game.Do(host => host.Click(pixel)).Wait(1);
    }

    static HeadlessGame Editor(HeadlessOptions format)
    {
        var game = HeadlessGame.AtEditor(format);
        var map = new TestBoard(Front).Map;
        (map.MapId, map.TileSetType) = (MapId, HXTileSetType.Desert);
        // Tiling comes after the tile set is chosen and before the map is saved, so the stored
        // copy holds the finished tiles.
        AutoTiler.TileFromTerrain(map);
        game.Storage.SaveMapToPlayerMaps(
            new HXMap { Id = MapId, Name = "Two Bridges", MapCategory = MapCategory.PlayerMade }, map);
        // LoadMap finds the map by the id it was just saved under. The dab lands on (3, 1), an
        // open tile beside the red Carrier.
        return game.LoadMap(MapId).Click("UnitDrawModeToggle").Dab("HeavyMech", (3, 1)).Wait(1);
    }
}
