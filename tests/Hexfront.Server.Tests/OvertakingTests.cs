/*
 * Forces a second request in between a first request's read and its write, and checks that neither
 * is lost. Overtaker wraps the server's database, and a test puts a request in Next just before
 * the call to be overtaken. The next locked write takes that request out, runs it to its end and
 * then goes on. Tests must set Next after their preparations, since any earlier locked write would
 * use it up.
 */
using Hexfront.Server.Database;
using Microsoft.Extensions.DependencyInjection;

namespace Hexfront.Server.Tests;

/// <summary>
/// A turn and the opening of a match are read beside the database's writer; whatever another request changes between
/// that read and the write must neither be lost nor let the first go through on what it read.
/// </summary>
public sealed class OvertakingTests : ServerTest
{
    readonly Overtaker overtaker;

    public OvertakingTests()
        : this(new Overtaker())
    {
    }

    /// <summary>
    /// The base class needs the Install method while the field needs the same object, so the public
    /// constructor creates it and passes it through here.
    /// </summary>
    OvertakingTests(Overtaker overtaker)
        : base(overtaker.Install) => this.overtaker = overtaker;

    [Fact]
    public async Task A_quit_that_overtakes_the_movers_turn_ends_the_match_in_the_movers_favour()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var turn = await ann.BeginTurnAsync(key);

        overtaker.Next = () => bob.RunAsync(Scripts.SurrenderMatch, key);
        await turn.EndAsync();

        // An empty slot proves that the overtaking took place; without this the test could pass
        // with the requests run in plain order.
        Assert.Null(overtaker.Next);
        var over = await ann.PeekAsync(key);
        var (mover, quitter) = (over.Summary.GetPlayerConfig(ann.Id)!, over.Summary.GetPlayerConfig(bob.Id)!);
        Assert.Equal((MatchStatus.Complete, HXGameState.GameOver), (over.Status, over.Game!.GameState));
        Assert.Equal((HXPlayerGameOutcome.Won, HXPlayerConfigStatus.Quit), (mover.GameOutcome, quitter.Status));
    }

    [Fact]
    public async Task A_quit_that_overtakes_the_opening_of_a_match_stays_and_the_opening_counts()
    {
        var (ann, bob, key) = await StartDuelAsync();
        // Ann's turn must come first, so that Bob's load is the one that opens his turn.
        await ann.PlayTurnAsync(key);

        overtaker.Next = () => ann.RunAsync(Scripts.SurrenderMatch, key);
        var opened = await bob.LoadAsync(key);

        Assert.Null(overtaker.Next);
        Assert.Equal(bob.Id, opened.Match.CurrentPlayer);
        var now = await bob.PeekAsync(key);
        Assert.Equal(HXPlayerConfigStatus.Quit, now.Summary.GetPlayerConfig(ann.Id)!.Status);
        // The replay is no longer offered, so the opening was recorded although the quit changed
        // the match in between.
        Assert.False((await bob.RunAsync(Scripts.CheckForReplay, key)).ReplayAvailable);
    }

    [Fact]
    public async Task A_turn_sent_again_that_overtakes_itself_is_taken_once_and_both_get_its_answer()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var turn = (await ann.BeginTurnAsync(key)).End();
        Task<SubmitResult>? again = null;

        // The inner submission finds the slot already empty, so it runs straight through instead
        // of overtaking itself again.
        overtaker.Next = () => again = ann.RunAsync(Scripts.SubmitTurn, turn);
        var first = await ann.RunAsync(Scripts.SubmitTurn, turn);

        Assert.Equal(first, await again!);
        // The version rises by one, not two, which shows that the turn was applied once.
        Assert.Equal((SubmitCode.SubmitSuccess, turn.Version + 1), (first.ResponseCode, first.Version));
        var now = await bob.PeekAsync(key);
        Assert.Equal((bob.Id, turn.Version + 1), (now.CurrentPlayer, now.Version));
    }

    /// <summary>Runs a request of its own just before the next write that locks a match's row.</summary>
    sealed class Overtaker
    {
        Func<Task>? next;

        public Func<Task>? Next
        {
            get => next;
            set => next = value;
        }

        public void Install(IServiceCollection services)
        {
            // Reads the type behind the last registration, which is the one that counts. The
            // database must be registered by type, as a factory or instance would leave nothing to
            // construct.
            var real = services.Last(service => service.ServiceType == typeof(IDatabase)).ImplementationType!;
            services.AddSingleton<IDatabase>(provider =>
                new Overtaken((IDatabase)ActivatorUtilities.CreateInstance(provider, real), this));
        }

        /// <summary>
        /// Reads and clears in one atomic step, so that two simultaneous writes cannot both run the
        /// request.
        /// </summary>
        public Func<Task>? Take() => Interlocked.Exchange(ref next, null);
    }

    sealed class Overtaken(IDatabase database, Overtaker overtaker) : IDatabase, IDisposable
    {
        public Task<T> ReadAsync<T>(Func<Transaction, Task<T>> work) => database.ReadAsync(work);

        public Task<T> WriteAsync<T>(Func<Transaction, Task<T>> work) => database.WriteAsync(work);

        public Task<T> WriteKeyedAsync<T>(Func<Transaction, Task<T>> work) => database.WriteKeyedAsync(work);

        public async Task<T> WriteLockedAsync<T>(Func<Transaction, Task<T>> work)
        {
            if (overtaker.Take() is { } request)
            {
                // Awaited before the real write begins, so the request commits its change outside
                // that write's lock.
                await request();
            }

            return await database.WriteLockedAsync(work);
        }

        /// <summary>
        /// The container did not create the inner database itself, so the wrapper has to pass the
        /// disposal on.
        /// </summary>
        public void Dispose() => (database as IDisposable)?.Dispose();
    }
}
