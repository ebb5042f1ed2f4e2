/*
 * Plays a turn through the user interface with HXCommander as the adviser. PlayTurn keeps
 * prompting the commander, which answers through the host methods: it queues the events of a
 * command, has them executed, or ends the turn. ExecuteGameEventQueue turns the queued events into
 * taps, strokes and button clicks, hears the playback out and compares what the game recorded with
 * the advice.
 */
using Hexfront.Commander;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

/// <summary>Clicks what a commander advises, and checks that the clicks give that very command.</summary>
sealed class ClickingPlayer(BattleDriver battle) : ICommanderHost
{
    /// <summary>
    /// Holds the events of one command in order, a move first if there is one. It is emptied after
    /// the check so that the next command starts at index 0.
    /// </summary>
    readonly List<HXGameEvent> advice = [];

    public void PlayTurn()
    {
        var (game, turn) = (battle.Game, battle.Game.TurnNumber);
        var commander = new HXCommander(game.CurrentPlayer, game, this);
        // Ending the turn raises the turn number, which stops the loop even if the commander would
        // go on.
        while (commander.IsToMove && game.TurnNumber == turn)
        {
            commander.NotifyGameEventQueueFinished();
        }
    }

    public void AddToGameEventQueue(HXGameEvent gameEvent) => advice.Add(gameEvent);

    public void EndTurnForPlayerEvent(HXPlayer player) => battle.ClickEndTurn().HearOut();

    public void ExecuteGameEventQueue()
    {
        var before = battle.Game.GameEvents.Count;
        if (advice[0] is HXUnitMove move)
        {
            // Drawing the full path, start tile included, makes the unit walk the advised route
            // and not another of the same destination.
            Tap(move.StartTileCoordinate).Draw([move.StartTileCoordinate, .. move.MovementPath]).Listen();
            Finish(advice.ElementAtOrDefault(1) ?? move, hasRoute: true);
        }
        else
        {
            Finish(advice[0], hasRoute: false);
        }

        battle.HearOut();
        // Dialogs are left out because no command contains them. Events after the advised number
        // are ignored, but a missing or different one fails.
        var given = battle.Game.GameEvents.Skip(before).Where(gameEvent => gameEvent is not HXDialogEvent);
        Assert.Equal(advice.Select(Gist), given.Take(advice.Count).Select(Gist));
        advice.Clear();
    }

    /// <summary>An event without what only its execution or its place in a command decides.</summary>
    static string Gist(HXGameEvent gameEvent) => string.Concat(
        gameEvent.ToJson().Split('\n').Where(line => !line.Contains("\"Id\"") && !line.Contains("EndsMove")));

    BattleDriver Tap(HXTileCoordinate tile) => battle.Tap(tile).Listen();

    void Finish(HXGameEvent action, bool hasRoute)
    {
        switch (action)
        {
            case HXUnitAttack attack:
                Select(attack.AttackUnit).Tap(attack.DefendTileCoord).Listen().Tap(attack.DefendTileCoord);
                break;
            case HXUnitTransport { EventType: HXGameEventType.UnitTransportUnload } unload:
                // Buttons count from 1 in the order of the cargo, so the first passenger has
                // Button1.
                var seat = unload.TransportUnit.CargoUnits.ToList().IndexOf(unload.CargoUnit) + 1;
                Select(unload.TransportUnit).App.Click($"UnloadButtons/Button{seat}");
                battle.Listen().Tap(unload.UnloadTileCoordinate);
                break;
            // After a move, a capture needs no button: it falls through to the default, where the
            // tap on the end tile gives move and capture together.
            case HXUnitCapture capture when !hasRoute:
                Select(capture.Unit).App.Click("CaptureButton");
                break;
            case HXUnitBuild build:
                var entry = $"BuyMenu/{build.UnitType}";
                Tap(build.TileCoordinate).App.Click(entry).Click(entry);
                break;
            case HXPowerEvent power:
                battle.View.BuyPower(power.Power, power.Player);
                break;
            default:
                // Reached by a move alone or one that ends in a join, a load or a capture. The
                // cast requires the command to begin with a move.
                battle.Tap(((HXUnitMove)advice[0]).EndTileCoordinate);
                break;
        }

        // With a route drawn the unit is already selected, so it is not tapped again.
        BattleDriver Select(HXUnit unit) => hasRoute ? battle : Tap(unit.TileCoordinate);
    }
}
