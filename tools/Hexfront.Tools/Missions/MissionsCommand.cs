/*
 * Puts each chosen mission through one of two checks: a puzzle is searched, and any other mission
 * is solved once and then played in seeded trials. Both checks print their figures and return
 * whether the mission is sound. Unsound missions are counted, and a single one makes the exit code
 * 1.
 */
using System.CommandLine;
using Hexfront.Model.Records;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Missions;

/// <summary><c>missions</c>: measures how hard and how long each battle is, and searches each puzzle.</summary>
sealed class MissionsCommand : Command
{
    readonly Option<string> only = new("--only") { Description = "Takes only missions whose id or map holds this." };
    readonly Option<int> trials = new("--trials") { DefaultValueFactory = _ => 20 };

    public MissionsCommand() : base("missions", "Plays every mission many times, and checks the puzzles by search.")
    {
        Add(only);
        Add(trials);
        SetAction(Run);
    }

    int Run(ParseResult arguments)
    {
        var faults = 0;
        foreach (var mission in BuiltInMissions.All)
        {
            var name = $"{mission.GetMissionId()}-{mission.MapId}";
            // Without the option the text is empty, which every name contains, so all missions are
            // taken.
            if (name.Contains(arguments.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))
            {
                var isSound = mission.MissionCategory == MissionCategory.Puzzle
                    ? Search(mission, name)
                    : Measure(mission, name, arguments.GetValue(trials));
                faults += isSound ? 0 : 1;
            }
        }

        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Only the stored solution decides the result; the trials just supply figures. Their seeds run
    /// from 0, so 13 wins in 20 trials print as 65 percent.
    /// </summary>
    static bool Measure(HXMission mission, string name, int trials)
    {
        var solved = mission.Solve().Game;
        var games = Enumerable.Range(0, trials).Select(seed => new Trial(mission, seed).Game).ToList();
        var wins = games.FindAll(game => game.IsWon);
        // A day of 0 means that the solution did not win.
        Figures.Print($"{name} solved-on-day", solved.IsWon ? solved.Day : 0);
        Figures.Print($"{name} won-percent", 100.0 * wins.Count / trials);
        Figures.Print($"{name} undecided-percent", 100.0 * games.Count(game => game.IsGameActive()) / trials);
        Figures.Print($"{name} median-day", wins is [] ? 0 : Figures.Median(wins.Select(game => (double)game.Day)));
        return solved.IsWon;
    }

    static bool Search(HXMission puzzle, string name)
    {
        var search = new PuzzleSearch(puzzle);
        // What remains are the solution's deeds that the search does not count as necessary; one
        // is enough to fail the puzzle.
        var needless = PuzzleSearch.DeedsOfSolution(puzzle).Except(search.NecessaryDeeds).ToList();
        needless.ForEach(deed => Console.Error.WriteLine($"{name}: \"{deed}\" is not needed to win"));
        Figures.Print($"{name} positions", search.Positions);
        Figures.Print($"{name} unpunished-misses", search.UnpunishedMisses);
        return needless is [] && search.UnpunishedMisses == 0;
    }
}
