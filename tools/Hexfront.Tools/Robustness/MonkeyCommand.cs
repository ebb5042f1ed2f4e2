/*
 * Splits a total number of steps into episodes, plays them in parallel on headless games, and
 * turns what happened into figures and an exit code. Run gives each episode its own seed and
 * collects the finished ones in a concurrent bag. Play runs one episode, saves its trail if a
 * folder is given, and reports a fault at once on the error stream. Print adds up the episodes
 * after the parallel loop has ended, so it reads a bag that no worker is still filling.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Hexfront.Backend.Contract;
using Hexfront.Testing;
using Hexfront.Testing.Monkeys;

namespace Hexfront.Tools.Robustness;

/// <summary><c>monkey</c>: drives the whole game at random, and looks for exceptions and dead ends.</summary>
sealed class MonkeyCommand : Command
{
    const int EpisodeSteps = 4000;
    const int TrailShown = 12;

    /// <summary>An episode takes seconds. One that outlasts this is caught in a frame that never returns.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Requests whose counts show how deep the monkey gets.</summary>
    static readonly (string Figure, string Script)[] Feats =
    [
        ("registrations", Scripts.PostRegisterActions.Name),
        ("online-matches-created", Scripts.CreateMatchWithInitialTurn.Name),
        ("online-matches-opened", Scripts.LoadMatch.Name),
        ("online-saves", Scripts.SubmitTurn.Name),
        ("maps-published", Scripts.SaveMap.Name),
    ];

    readonly Option<int> seed = new("--seed") { Description = "The first episode's seed; the rest count on." };
    /// <summary>
    /// The default is 40,000 steps, which makes ten full episodes.
    /// </summary>
    readonly Option<int> steps = new("--steps") { DefaultValueFactory = _ => 10 * EpisodeSteps };
    readonly Option<int> threads = new("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
    readonly Option<string> save = new("--save") { Description = "A folder for the steps, and pictures of faults." };

    public MonkeyCommand() : base("monkey", $"Clicks, drags and types at random, in episodes of {EpisodeSteps} steps.")
    {
        foreach (var option in (Option[])[seed, steps, threads, save])
        {
            Add(option);
        }

        SetAction(Run);
    }

    static Episode Play(int seed, int steps, string? folder)
    {
        var episode = new Episode(seed);
        // LongRunning asks for a thread outside the pool, because the worker that called Play is
        // blocked in Wait for the whole episode.
        var played = Task.Factory.StartNew(() => episode.Run(steps, Picture), TaskCreationOptions.LongRunning);
        // Wait returns false when the time runs out, but it does not stop the task, so the episode
        // has to be told that it is given up.
        if (!played.Wait(Patience))
        {
            episode.Abandon();
        }

        if (folder is not null)
        {
            File.WriteAllLines(Path.Combine(folder, $"{seed}.txt"), episode.Trail);
        }

        if (episode.Fault is { } fault)
        {
            // A fault in the closing checks counts as one of the last step.
            var step = Math.Min(episode.Trail.Count + 1, steps);
            // With 37 steps on the trail the message names step 38; with all 4000 there it names
            // 4000 and not 4001. The number never exceeds one episode's length, so the printed
            // command plays a single episode with the same seed.
            Console.Error.WriteLine($"""
                Step {step} failed. To repeat it: monkey --seed {seed} --steps {step}
                  {string.Join("\n  ", episode.Trail.TakeLast(TrailShown))}
                {fault}

                """);
        }

        return episode;

        void Picture(HeadlessGame game)
        {
            // No picture is taken without a folder, or while the screen still has no width.
            if (folder is not null && game.Host.ScreenSize.Width > 0)
            {
                game.Screenshot(Path.Combine(folder, $"{seed}.png"));
            }
        }
    }

    static void Print(IReadOnlyCollection<Episode> episodes)
    {
        // Counts across all episodes together: a scene that three episodes visited is one kind.
        int Kinds(Func<Episode, IEnumerable<string>> of) => episodes.SelectMany(of).Distinct().Count();

        Figures.Print("steps", episodes.Sum(episode => episode.Trail.Count));
        Figures.Print("scenes-visited", Kinds(episode => episode.Scenes));
        Figures.Print("controls-pressed", Kinds(episode => episode.Pressed));
        Figures.Print("matches-decided", episodes.Sum(episode => episode.MatchesDecided));
        foreach (var (figure, script) in Feats)
        {
            Figures.Print(figure, episodes.Sum(episode => episode.Requests.Count(name => name == script)));
        }

        // StuckException is left out here and counted on its own below, so a faulty episode
        // appears in exactly one of the two figures.
        Figures.Print("exceptions", episodes.Count(episode => episode.Fault is not (null or StuckException)));
        Figures.Print("stuck", episodes.Count(episode => episode.Fault is StuckException));
    }

    int Run(ParseResult arguments)
    {
        var (first, total, folder) = (arguments.GetValue(seed), arguments.GetValue(steps), arguments.GetValue(save));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var watch = Stopwatch.StartNew();
        var episodes = new ConcurrentBag<Episode>();
        // Rounds up, so that a remainder gets an episode too: 10,000 steps give 13,999 / 4000 = 3
        // episodes, and the last one plays the 2000 steps that are left.
        var indices = Enumerable.Range(0, (total + EpisodeSteps - 1) / EpisodeSteps);
        // Without buffering, a worker takes one index at a time. In chunks, a slow episode would
        // hold back the others that its worker had already claimed.
        Parallel.ForEach(
            Partitioner.Create(indices, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = arguments.GetValue(threads) },
            index => episodes.Add(Play(first + index, Math.Min(EpisodeSteps, total - index * EpisodeSteps), folder)));

        Print(episodes);
        Figures.Print("seconds", (long)watch.Elapsed.TotalSeconds);
        // One fault of either kind is enough for exit code 1.
        return episodes.Any(episode => episode.Fault is not null) ? 1 : 0;
    }
}
