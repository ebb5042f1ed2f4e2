/*
 * Keeps two sets of counters for each player, one for the whole match and one for each turn.
 * GenerateStatsForEvent picks the player and the turn, then has Credit apply the same event to
 * both sets. It must run once for each event and after its execution, as it reads results such as
 * the destroyed unit.
 */
using static Hexfront.Model.Pieces.Statistics;

namespace Hexfront.Model.Rules;

/// <summary>Counts what the players build, earn, take and lose.</summary>
public static class Scorekeeping
{
    extension(HXGame game)
    {
        /// <summary>Counts the armies that the map brings as built. Called once, before the first turn.</summary>
        public void DayOneGameSetup()
        {
            foreach (var player in game.GamePlayers)
            {
                // Scores measures losses against units built, so the starting army has to be in
                // that number: 2 lost of 10 brought is 20 percent.
                player.PlayerStats.Increment(UnitsBuilt, game.GetUnitsForPlayer(player).Count);
            }
        }

        /// <summary>Counts an event that has just been executed.</summary>
        public void GenerateStatsForEvent(HXGameEvent gameEvent)
        {
            if (gameEvent is HXDialogEvent or HXTurnEvent { StartsTurn: false })
            {
                return;
            }

            var player = game.RequirePlayer(gameEvent.PlayerNumber);
            // A turn start opens a new set. The second condition covers an event that comes before
            // the player's first turn, as [^1] below would fail on an empty list.
            if (gameEvent is HXTurnEvent || player.TurnStats.Count == 0)
            {
                player.TurnStats.Add(new Statistics());
            }

            // The loss goes to the casualty's owner, who need not be the event's player, and only
            // to the match totals.
            if (gameEvent is HXUnitAttack { DestroyedUnit: { } casualty })
            {
                casualty.Player.PlayerStats.Count(UnitsLost, casualty.UnitType);
            }

            game.Credit(player, gameEvent, player.TurnStats[^1]);
            game.Credit(player, gameEvent, player.PlayerStats);
        }

        void Credit(HXPlayer player, HXGameEvent gameEvent, Statistics statistics)
        {
            switch (gameEvent)
            {
                case HXTurnEvent:
                    statistics.Increment(IncomeEarned, game.GetIncomeForPlayer(player));
                    break;
                case HXUnitAttack { DefendUnitDestroyed: true } attack:
                    statistics.Count(UnitsKilled, attack.DefendUnit.UnitType);
                    statistics.Increment(EconomicDamage, attack.DefendUnit.Data.Cost);
                    break;
                case HXUnitBuild build:
                    statistics.Count(UnitsBuilt, build.UnitType);
                    break;
                // A village counts twice over: as a structure taken and, through its bounty, as
                // income.
                case HXUnitCapture { CaptureCompleted: true } capture:
                    statistics.Count(StructuresCaptured, capture.Structure.StructureType);
                    if (capture.Structure.StructureType == HXStructureType.Village)
                    {
                        statistics.Increment(IncomeEarned, HXUnitCapture.VillageBounty);
                    }

                    break;
            }
        }
    }
}
