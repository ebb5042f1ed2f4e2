/*
 * Plays a run of computer-only matches in parallel, one for each seed, and reports on them
 * together. Run first rejects a map or a range of seeds that cannot be used, before any match
 * starts. Each worker then plays and saves its match on its own, and takes a lock only to add it
 * to the shared report. The figures are printed once all workers are done, and the report's faults
 * decide the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Hexfront.Model;
using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Spectre.Console;

namespace Hexfront.Tools.SelfPlay;

/// <summary><c>selfplay</c>: lets the computer play itself, and checks every event, turn and replay.</summary>
sealed class SelfPlayCommand : Command
{
    readonly Option<int> matches = new("--matches") { DefaultValueFactory = _ => 100 };
    readonly Option<int> seed =
        new("--seed") { Description = "The first match's seed; the others count on from it, each a game of its own." };
    /// <summary>
    /// The parser turns down a path that does not exist, before Run is called.
    /// </summary>
    readonly Option<FileInfo> map =
        new Option<FileInfo>("--map") { Description = "A map file to play on." }.AcceptExistingOnly();
    readonly Option<string> save =
        new("--save") { Description = "A folder for each match's map, first and last state." };
    readonly Option<bool> balance = new("--balance") { Description = "Also prints how each map and unit type fared." };

    public SelfPlayCommand() : base("selfplay", "Plays computer-only matches to their end or to day 60.")
    {
        foreach (var option in (Option[])[matches, seed, map, save, balance])
        {
            Add(option);
        }

        SetAction(Run);
    }

    int Run(ParseResult arguments)
    {
        // The file is read once and its text handed to each match. Null means that no map was
        // given.
        var mapFile = arguments.GetValue(map) is { } file ? File.ReadAllText(file.FullName) : null;
        if (mapFile is not null && Unplayable(mapFile) is { } fault)
        {
            Console.Error.WriteLine($"{arguments.GetValue(map)!.Name} cannot be played: {fault}");
            return 1;
        }

        var (firstSeed, count) = (arguments.GetValue(seed), arguments.GetValue(matches));
        // The sum is done in 64 bits, as it could wrap round in 32. From seed 2,147,483,647 one
        // match is allowed, while two are refused here with a message instead of an exception from
        // Range.
        if (count < 0 || (long)firstSeed + count - 1 > int.MaxValue)
        {
            Console.Error.WriteLine($"The seeds of {count} matches from {firstSeed} are not all whole 32-bit numbers.");
            return 1;
        }

        var seeds = Enumerable.Range(firstSeed, count);
        var report = new SelfPlayReport(onOneMap: mapFile is not null);

        // Progress goes to the error stream, which leaves the output to the figures.
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        console.Progress().Start(progress =>
        {
            var bar = progress.AddTask("Playing", maxValue: arguments.GetValue(matches));
            var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
            // Seeds are handed out one by one, so a long match does not keep others waiting behind
            // it in a worker's chunk.
            Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering), options, matchSeed =>
            {
                var played = new SelfPlayMatch(matchSeed, firstSeed, mapFile);
                if (arguments.GetValue(save) is { } folder)
                {
                    played.Save(folder);
                }

                // The workers share the report, so adding to it must not overlap. Playing and
                // saving stay outside the lock, or the matches would in effect run one after
                // another.
                lock (report)
                {
                    report.Add(played);
                    bar.Increment(1);
                }
            });
        });

        // The parallel loop has returned by now, so the report can be read without the lock.
        report.Print(arguments.GetValue(balance));
        return report.HasFaults ? 1 : 0;
    }

    /// <returns>Why the map could not be played, or null when it can.</returns>
    static string? Unplayable(string mapFile)
    {
        try
        {
            var tileMap = HXTileMap.FromJson(mapFile);
            // At least two headquarters are needed, and the armies must be in seat order. Text
            // that fails to load as a map ends in the catch below, which passes on the loader's
            // own message.
            return tileMap.GetPlayerCountFromHQs() >= 2 && tileMap.HasArmiesInSeatOrder()
                ? null
                : "its armies are not the first two to four colours.";
        }
        catch (HXDataException error)
        {
            return error.Message;
        }
    }
}
