/*
 * Stages one fixed battle, plays it to the moment a panel is up and leaves it there for the
 * picture. Usual and Extreme both open the battle through Open, which has Arrange prepare the
 * match, and end in Picture, which plays the given steps. Extreme also overwrites names, figures
 * and powers between those two, to strain the layout. The shots hold only functions, so no battle
 * is opened until the gallery stages one. The tile coordinates below belong to the board text and
 * must change along with it.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Engine.Input;
using Hexfront.Model;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>Each panel over a battle, and again with the longest names and the largest numbers.</summary>
sealed class HudPictures : IGalleryArea
{
    /// <summary>
    /// Columns count from 0 at the left and rows from 0 at the bottom, so the top line is row 10.
    /// H1 stands second in the sixth line and is therefore (1, 5), and r:Carrier, fifth in the
    /// eighth line, is (4, 3).
    /// </summary>
    const string Board = """
        ~  ~  .  F  M  M  .  F  .  .  ~  ~  .  F  C  .  H3 ~
        ~  .  C1 .  F  .  .  C  .  .  ~  ~  .  .  =  o  Y3 .
        .  .  =  =  =  =  =  =  =  =  +  +  =  =  =  .  .  .
        F  A1 =  .  F  r:HeavyMech  .  .  F  .  ~  ~  b:Jet  .  =  C2 .  F
        .  Y1 =  .  r:Artillery  .  rV:HeavyInfantry@7  .  b:Gunner  .  ~  .  .  F  =  .  Y2 .
        .  H1 =  =  =  =  r=:LightMech  =  =  b=:LightMech  +  =  =  =  =  =  H2 .
        .  Y1 =  .  .  r  .  D  D  .  ~  .  b  .  =  .  A2 .
        F  .  =  .  r:Carrier  r:Gunner@4  .  n:BatteryFull  .  ~  ~  .  F  .  =  C2 .  M
        .  .  =  =  =  =  =  =  =  +  +  =  =  =  =  .  .  M
        ~  .  C1 .  F  .  $  .  .  ~  *  ~  .  .  =  g  Y4 .
        ~  ~  .  M  M  F  .  .  ~  ~  ~  ~  F  .  V  .  H4 ~
        """;

    /// <summary>
    /// Tiles of H1, the lower Y1 and A1 in the board text.
    /// </summary>
    static readonly HXTileCoordinate HQ = (1, 5), Factory = (1, 6), Airport = (1, 7);
    /// <summary>
    /// The capturer is the rV:HeavyInfantry@7 of the board text. The open ground is the bare tile
    /// to its right, which OpenMenu taps to bring up the general menu instead of one for a unit or
    /// building.
    /// </summary>
    static readonly HXTileCoordinate Capturer = (6, 6), Carrier = (4, 3), OpenGround = (7, 6);

    public IEnumerable<Exhibit> Exhibits =>
    [
        Usual("opening", _ => { }),
        Usual("capture", battle =>
        {
            // The unit on (5, 7) is sent to (5, 8) before the capturer is tapped. Both hints are
            // then switched on through the view's state, so the picture does not depend on when
            // play would raise them.
            battle.Command((5, 7), (5, 8)).Tap(Capturer).View.State.ActionHint.Value = true;
            battle.View.State.UndoHint.Value = true;
        }),
        Usual("unload", battle => battle.Tap(Carrier).App.Click("Button1")),
        Usual("buy", battle => battle.Tap(Factory).App.Click("BuyMenu/LightMech")),
        Usual("buy-refused", battle => battle.Tap(Airport).App.Click("BuyMenu/Bomber")),
        Usual("powers", battle => battle.Tap(HQ).App.Click("PowerMenu/RangeBooster")),
        Usual("menu", battle => OpenMenu(battle)),
        Usual("options", battle => OpenMenu(battle).Click("OptionsButton")),
        Usual("intel-fog", battle => OpenMenu(battle).Click("IntelButton"), BattleDriver.InFog),
        new Shot("hud-intel-duel", format => Picture(
            new BattleDriver(HeadlessGame.At(SceneNames.Game, format)).WaitUntilIdle(),
            battle => OpenMenu(battle).Click("IntelButton"))),
        Usual("facts", battle => battle.Tap(Capturer, PointerButton.Secondary)),
        Usual("facts-forest", battle => battle.Tap((8, 7), PointerButton.Secondary)),
        Usual("facts-space", battle => battle.Tap((8, -2), PointerButton.Secondary)),
        Usual("turn-banner", battle => OpenMenu(battle).Click("BoxMenuButton")),
        Usual("saving", battle =>
        {
            OpenMenu(battle);
            battle.View.State.BoxMenu.Value = HXBoxMenuState.EndingTurn;
        }),
        Usual("turn-kept", battle =>
        {
            OpenMenu(battle);
            // The menu is opened first and then put into its states by hand, so the picture needs
            // no real save to reach this moment.
            battle.View.State.BoxMenu.Value = HXBoxMenuState.EndingTurn;
            battle.View.State.Save.Value = TurnSave.Kept;
        }),
        Usual("replay-question", battle => battle.View.Probe.Hud.ShowReplayAlert()),
        Usual("replay", battle =>
        {
            battle.View.State.Presence.Value = HudPresence.None;
            battle.View.State.SlideIn(infoBox: false);
            battle.View.State.OffersSkip.Value = true;
        }),
        Extreme("status", battle => battle.Tap(7, 3)),
        Extreme("buy", battle => battle.Tap(Factory)),
        Extreme("options", battle => OpenMenu(battle).Click("OptionsButton").Click("GameSpeedButton")),
        Extreme("intel", battle => OpenMenu(battle).Click("IntelButton")),
        Extreme("defeat-banner", battle => battle.View.Probe.Hud.ShowPlayerLostAnimation(battle.Game.CurrentPlayer)),
    ];

    /// <summary>
    /// Returns the game and not the driver, so that further clicks can be chained to it.
    /// </summary>
    static HeadlessGame OpenMenu(BattleDriver battle) => battle.Tap(OpenGround).App.Click("BoxMenuButton");

    static Shot Usual(string name, Action<BattleDriver> play, Action<HXGameConfig>? configure = null) =>
        new($"hud-{name}", format => Picture(Open(format, configure), play));

    /// <summary>
    /// The prefix keeps these names apart from the usual ones: hud-buy and hud-extreme-buy are
    /// separate files.
    /// </summary>
    static Shot Extreme(string name, Action<BattleDriver> play) => new($"hud-extreme-{name}", format =>
    {
        var battle = Open(format);
        battle.Game.Day = 888;
        battle.View.TileMap.MapName = "The Long and Winding Road to the Mountains of Western Nowhere";
        // Every player is changed, not just the current one, because the intel and defeat panels
        // may name others. The power is cast from the player's number, so players with different
        // numbers get different powers.
        foreach (var player in battle.Game.GamePlayers)
        {
            (player.Name, player.Money, player.Charges) = (new string('W', 24), 888_500, 888);
            player.Power = new HXPower((HXPowerType)player.Number);
        }

        // Comes after the changes above, so that the turn is shown with the long name and the
        // large figures already in place.
        battle.View.State.ShowTurn(battle.View, battle.Game.CurrentPlayer);
        return Picture(battle, play);
    });

    /// <summary>
    /// Ignores whatever the steps return and goes on with the battle's own game. The pointer is
    /// moved off before the last second passes, so that it rests on nothing in the picture.
    /// </summary>
    static HeadlessGame Picture(BattleDriver battle, Action<BattleDriver> play)
    {
        play(battle);
        return battle.App.MovePointerAway().Wait(1);
    }

    /// <summary>
    /// The optional configure step reaches the match settings before the battle starts; the fog
    /// picture uses it.
    /// </summary>
    static BattleDriver Open(HeadlessOptions format, Action<HXGameConfig>? configure = null)
    {
        var battle = BattleDriver.On(Board, configure, Arrange, format).Wait(1);
        battle.View.TileMap.MapName = "River Crossing";
        return battle;
    }

    static void Arrange(TestMatch match)
    {
        foreach (var player in match.Game.GamePlayers)
        {
            player.Name = HXUtility.GetTeamNameForPlayerColor(player.Color);
        }

        // Puts the units from (5, 4) and (5, 3), both next to the carrier in the board text,
        // aboard it. The unload picture needs this cargo.
        match.Load((5, 4), Carrier).Load((5, 3), Carrier);
        // Ends one turn for each player, so that play comes round once before the picture.
        foreach (var _ in match.Game.GamePlayers)
        {
            match.EndTurn();
        }

        (match.Red.Money, match.Red.Charges, match.Game.UndoMove, match.Game.Powers) = (8500, 12, true, true);
    }
}
