using System.CommandLine;
using System.Diagnostics;
using Hexfront.Testing;

namespace Hexfront.Tools.Robustness;

/// <summary><c>kill</c>: kills a game's process while it saves, and checks that nothing stored is lost.</summary>
sealed class KillCommand : Command
{
    /// <summary>A folder is used this often, so that first saves and its laying out are hit as well.</summary>
    const int KillsPerFolder = 10;

    /// <summary>The kill follows a drawn one of the changes to the folder: a draft made, written or renamed.</summary>
    const int MostChanges = 200;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Option<int> kills = new("--kills") { DefaultValueFactory = _ => 30 };
    readonly Option<string> victim = new("--victim") { Hidden = true };
    readonly Option<int> after = new("--after") { Hidden = true };

    public KillCommand() : base("kill", "Kills the game at random moments while it saves games, maps and medals.")
    {
        foreach (var option in (Option[])[kills, victim, after])
        {
            Add(option);
        }

        SetAction(async (arguments, _) => arguments.GetValue(victim) is { } folder
            ? SaveUntilKilled(folder, arguments.GetValue(after))
            : await KillAgainAndAgain(arguments.GetValue(kills)));
    }

    static HeadlessGame StartOn(string folder) => new(new HeadlessOptions { DataFolder = folder });

    /// <summary>Prints the number of each round once it is stored. Left alone, it gives up with a failure.</summary>
    static int SaveUntilKilled(string folder, int round)
    {
        using var game = StartOn(folder);
        var rounds = new SaveRounds(game);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            rounds.Save(++round);
            Console.WriteLine(round);
        }

        return 1;
    }

    static async Task<int> KillAgainAndAgain(int kills)
    {
        var (saved, midWrite, lost) = (0, 0, 0);
        foreach (var series in Enumerable.Range(0, kills).Chunk(KillsPerFolder))
        {
            using var folder = new TempDataFolder();
            var round = 0;
            foreach (var kill in series)
            {
                var started = DateTime.UtcNow;
                round = await RunAndKill(folder.Path, round);
                midWrite += FilesLike("*.tmp").Any(draft => File.GetLastWriteTimeUtc(draft) > started) ? 1 : 0;

                using var game = StartOn(folder.Path);
                string[] losses = [.. new SaveRounds(game).Losses(round), .. FilesLike("*.damaged-*")];
                Array.ForEach(losses, loss => Console.Error.WriteLine($"Kill {kill + 1} lost {loss}."));
                lost += losses.Length;
            }

            saved += round;

            string[] FilesLike(string name) => Directory.GetFiles(folder.Path, name, SearchOption.AllDirectories);
        }

        Figures.Print("kills", kills);
        Figures.Print("kills-with-a-file-half-written", midWrite);
        Figures.Print("rounds-saved", saved);
        Figures.Print("lost", lost);
        return lost > 0 ? 1 : 0;
    }

    /// <summary>Gives the last round that the process reported before it died.</summary>
    static async Task<int> RunAndKill(string folder, int round)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kill", "--victim", folder, "--after", $"{round}"])
        {
            RedirectStandardOutput = true,
        };
        var (due, changesLeft) = (new TaskCompletionSource(), Random.Shared.Next(1, MostChanges));
        using var watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, EnableRaisingEvents = true };
        watcher.Created += Count;
        watcher.Changed += Count;
        watcher.Renamed += Count;

        using var process = Process.Start(start)!;
        try
        {
            await due.Task.WaitAsync(Patience);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        while (int.TryParse(await process.StandardOutput.ReadLineAsync(), out var reported))
        {
            round = reported;
        }

        return round;

        void Count(object sender, FileSystemEventArgs change)
        {
            if (--changesLeft == 0)
            {
                due.SetResult();
            }
        }
    }
}
