/*
 * Lets the commander play both sides on seeded random maps and times how long it thinks. Measure
 * plays the matches and keeps the turns in which the armies are near the wanted size; TimeTurn
 * takes one turn step by step. QueueingHost only queues what the commander orders, and the referee
 * carries it out between two readings of the clock. Run compares armies of 20 with armies of 40 to
 * show how thinking time grows.
 */
using System.CommandLine;
using System.Diagnostics;
using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tools.SelfPlay;

/// <summary>Times the commander's thinking on 30 × 30 maps, with armies of two sizes.</summary>
sealed class CommanderBenchCommand : Command
{
    const int Side = 30;
    const int Army = 20;
    const int Maps = 40;
    const int Days = 12;

    public CommanderBenchCommand()
        : base("commander", "Times the computer opponent's turns and steps.") => SetAction(_ => Run());

    static void Run()
    {
        // The first round only warms the code up.
        Measure(Army);
        var (turns, larger) = (Measure(Army), Measure(2 * Army));
        var median = Figures.Median(turns.Select(steps => steps.Sum()));
        Figures.Print("turns", turns.Count);
        Figures.Print("turn-median-ms", median);
        Figures.Print("step-p99-ms", Figures.Percentile(turns.SelectMany(steps => steps), 99));
        // Medians of 30 ms for the doubled armies and 10 ms for the usual ones would give 3.
        Figures.Print("turn-growth-ratio", Figures.Median(larger.Select(steps => steps.Sum())) / median);
    }

    /// <summary>The milliseconds of each step, in the turns where both armies are near a size.</summary>
    static List<List<double>> Measure(int army)
    {
        List<List<double>> turns = [];
        for (var seed = 0; seed < Maps; seed++)
        {
            var map = new RandomMaps(new Random(seed)).Make((Side, Side), armies: 2, army);
            // Even seeds play in fog and odd ones without, half of the maps each.
            var match = new TestMatch(map, config => config.FogOfWar = seed % 2 == 0).StartTurn();
            while (match.Game is { GameState: HXGameState.GameInProgress, Day: <= Days } game)
            {
                // Sizes are taken before the turn, which may change them. For 20 units the band is
                // 15 to 25, for 40 it is 30 to 50. A turn outside it is still played, so that the
                // match goes on, but its times are dropped.
                var counts = game.GamePlayers
                    .All(player => Math.Abs(game.GetUnitsForPlayer(player).Count - army) <= army / 4);
                var steps = TimeTurn(match.Referee);
                if (counts)
                {
                    turns.Add(steps);
                }
            }
        }

        return turns;
    }

    static List<double> TimeTurn(Referee referee)
    {
        var commander = new HXCommander(referee.Game.CurrentPlayer, referee.Game, new QueueingHost(referee));
        List<double> steps = [];
        while (commander.IsToMove)
        {
            var start = Stopwatch.GetTimestamp();
            commander.NotifyGameEventQueueFinished();
            steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The orders are carried out after the reading and before the next step, so the
            // commander thinks on from the board they lead to.
            referee.ExecuteQueue();
        }

        return steps;
    }

    /// <summary>Leaves the execution until the clock has stopped.</summary>
    sealed class QueueingHost(Referee referee) : ICommanderHost
    {
        public void AddToGameEventQueue(HXGameEvent gameEvent) => referee.Queue(gameEvent);

        /// <summary>
        /// Empty on purpose: executing here would fall inside the timed call. TimeTurn runs the
        /// queue itself.
        /// </summary>
        public void ExecuteGameEventQueue()
        {
        }

        public void EndTurnForPlayerEvent(HXPlayer player) => referee.QueueEndTurn(player);
    }
}
