using Hexfront.Backend.Contract;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;

namespace Hexfront.Testing;

/// <summary>Gives a fresh server some history, for the screens that show it.</summary>
public static class SampleCommunity
{
    /// <summary>
    /// Plays a two-seat tag match through: the winner destroys one unit in the first turn, and the loser gives up.
    /// </summary>
    public static async Task PlayTagMatchAsync(
        HXAutoMatchType tag, TestPlayer winner, TestPlayer loser, HXUnitType victim, string mapName = "Copper Canyon")
    {
        var map = await winner.PublishAsync(
            $"""
            H1 . F           r:HeavyMech . M
            C1 . r:HeavyMech b:{victim}  . C2
            M  . .           r:HeavyMech b H2
            """,
            mapName);
        await winner.JoinTagAsync(tag, map);
        await loser.JoinTagAsync(tag);
        var match = (await winner.ListMatchesAsync()).Single(listed => listed.Status == MatchStatus.Pending).Key;
        await winner.PlayTurnAsync(match, turn =>
        {
            var target = turn.UnitAt(3, 1);
            foreach (var mech in turn.Game.GetUnits().Where(unit => unit.Player == turn.Red).ToList())
            {
                if (!target.FlaggedForDestruction)
                {
                    turn.Select(mech.TileCoordinate).Attack(target.TileCoordinate);
                }
            }
        });
        await loser.RunAsync(Scripts.SurrenderMatch, match);
    }
}
