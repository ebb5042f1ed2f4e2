namespace Hexfront.Testing.Monkeys;

/// <summary>
/// One monkey's visit to a fresh game and a fresh server. All its choices follow from its seed. It ends at the first
/// fault, or else with a last rest and a walk to the main menu.
/// </summary>
public sealed class Episode(int seed)
{
    const string GameError = "error: ";
    const string ServerError = "Error: ";

    readonly List<string> trail = [];

    public int Seed => seed;

    /// <summary>What each step did, and in which scene it began.</summary>
    public IReadOnlyList<string> Trail => trail;

    /// <summary>A <see cref="StuckException"/>, or what the game threw or logged as an error.</summary>
    public Exception? Fault { get; private set; }

    public IReadOnlyCollection<string> Scenes { get; private set; } = [];

    public IReadOnlyCollection<string> Pressed { get; private set; } = [];

    /// <summary>The names of the requests that the game, and not the rivals, has made of the server.</summary>
    public IReadOnlyCollection<string> Requests { get; private set; } = [];

    public int MatchesDecided { get; private set; }

    /// <param name="steps">How many steps to take.</param>
    /// <param name="atFault">Is shown the game as the fault left it.</param>
    public Episode Run(int steps, Action<HeadlessGame>? atFault = null)
    {
        var random = new Random(seed);
        using var ground = new Playground(random);
        var monkey = new Monkey(ground, random);
        (Scenes, Pressed) = (ground.Scenes, monkey.Pressed);
        try
        {
            Openings.Arrange(ground, random);
            while (trail.Count < steps)
            {
                Step(ground, monkey);
            }

            RestCheck.Run(ground);
            monkey.GoHome();
            RequireNoError(ground.Server.Probe.Log, ServerError);
        }
        catch (Exception e)
        {
            Fault = e;
            atFault?.Invoke(ground.Game);
        }

        Requests = ground.Requests;
        return this;
    }

    /// <summary>Gives up on a run that has not returned.</summary>
    public void Abandon() => Fault = new StuckException("A frame never returns.");

    static void RequireNoError(IEnumerable<string> log, string mark)
    {
        if (log.FirstOrDefault(line => line.StartsWith(mark, StringComparison.Ordinal)) is { } error)
        {
            throw new InvalidOperationException($"Logged {error}");
        }
    }

    void Step(Playground ground, Monkey monkey)
    {
        var (scene, undecided) = (ground.Game.SceneName, ground.Battle is { IsActiveGame: true } view ? view : null);
        trail.Add($"{scene}: {monkey.Step()}");
        MatchesDecided += undecided is { IsActiveGame: false } ? 1 : 0;
        RequireNoError(ground.Host.Log.Lines, GameError);
    }
}
