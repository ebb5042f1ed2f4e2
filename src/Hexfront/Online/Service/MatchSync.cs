using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>
/// Keeps the open match and the server in step, and keeps the traffic of earlier matches away from it.
/// </summary>
sealed class MatchSync
{
    readonly RequestRunner requests;
    readonly OpenMatch match;

    // Those of matches that were left before everything had reached the server.
    readonly List<TurnSender> finishing = [];

    // Replaced whenever a match is opened or left, so it also tells whether a reply is still wanted.
    TurnSender sender;

    public MatchSync(RequestRunner requests, OpenMatch match)
    {
        (this.requests, this.match) = (requests, match);
        sender = NewSender();
    }

    public Signal Changed { get; } = new();

    public HXEndTurnState EndTurnState { get; private set; }

    public bool TurnEnded { get; private set; }

    public bool WasRefused => sender.WasRefused;

    public void Create(HXGameConfig config, HXGame game, string ownerId)
    {
        var seat = match.ActivePlayerNumber;
        Leave();
        match.SetDefaultCurrentPlayer(seat);

        // The id that we propose lets the server tell a repeated request from a second match.
        (config.OwnerId, config.GameId) = (ownerId, $"{Guid.NewGuid():N}");
        var (own, sentEventId) = (sender, game.LastEventId);
        own.Created += created => IfStillOpen(own, () => OnCreated(created, sentEventId));
        own.CreationFailed += failure => AppManager.Instance.ShowAlert(failure.IsTransient()
            ? "The match could not be created yet. Trying again..."
            : $"The match could not be created. {failure.Error}");
        own.Create(new NewMatch(
            config.GetInvitedPlayersJson(),
            game.ToJson(),
            config.GetFirstPlayer()?.PlayerId ?? "",
            config.GetInitialMatchSummaryJson()));
    }

    public void Load(LoadedMatch loaded, bool loadGameState, string? viewerId, int lastEventIdViewed, bool spectating)
    {
        ReplaceSender();
        sender.Match = loaded.Match.Key;
        match.Load(loaded, loadGameState, viewerId, lastEventIdViewed, spectating);
    }

    public void Leave()
    {
        ReplaceSender();
        match.Clear();
    }

    public void Submit(HXGame game, bool updateMatchState, bool endTurn, bool gameCompleted)
    {
        if (match.IsSpectating || !sender.IsNews(game.LastEventId, isClosing: !updateMatchState || gameCompleted))
        {
            return;
        }

        // While the server is out of reach, a newer state is no nearer to being saved than the last.
        TurnEnded = endTurn;
        EndTurnState = sender.IsRetrying ? HXEndTurnState.Failure : HXEndTurnState.Saving;
        sender.Send(Submission.Of(game, updateMatchState, gameCompleted), match.Version);
    }

    public void SubmitFinal(HXGame game)
    {
        if (match.IsLoaded || sender.IsBusy)
        {
            Submit(game, updateMatchState: true, endTurn: false, gameCompleted: true);
        }
    }

    /// <summary>Reads a match once the server has all that this device has played in it.</summary>
    public void Read(MatchKey key, Callbacks<LoadedMatch> callbacks)
    {
        callbacks = WhileOpen(callbacks);
        if (finishing.Append(sender).FirstOrDefault(other => other.IsBusy && other.Match == key) is { } busy)
        {
            busy.Watch(Callbacks.Of(Ask, callbacks.Failure, callbacks.Owner));
        }
        else
        {
            Ask();
        }

        void Ask() => requests.Run(Scripts.LoadMatch, key, LoadedMatch.Read, callbacks);
    }

    /// <summary>Callbacks that fall silent once another match is opened, or this one is left.</summary>
    public Callbacks<T> WhileOpen<T>(Callbacks<T> callbacks)
    {
        var own = sender;
        return new(
            reply => IfStillOpen(own, () => callbacks.Success?.Invoke(reply)),
            failure => IfStillOpen(own, () => callbacks.Failure?.Invoke(failure)),
            callbacks.Owner);
    }

    void OnCreated(OnlineMatch created, int sentEventId)
    {
        // The game on screen is still at the first turn, even if a late reply tells of more.
        match.Load(
            new LoadedMatch(created), loadGameState: false, viewerId: null, lastEventIdViewed: 0, spectating: false);
        (match.Version, match.SavedLastEventId) = (OpenMatch.FirstVersion, sentEventId);
        match.GiveTurnTo(1);
    }

    void OnAccepted(Submission accepted, ulong version)
    {
        (match.Version, match.SavedLastEventId) = (version, accepted.LastEventId);
        match.GiveTurnTo(accepted.CurrentPlayerNumber);
        Become(sender.HasUnsaved ? HXEndTurnState.Saving : HXEndTurnState.Success);
    }

    void Become(HXEndTurnState state)
    {
        EndTurnState = state;
        Changed.Raise();
    }

    void ReplaceSender()
    {
        finishing.Add(sender);
        finishing.RemoveAll(other => !other.IsBusy);
        (sender, EndTurnState, TurnEnded) = (NewSender(), HXEndTurnState.Default, false);
    }

    TurnSender NewSender()
    {
        var own = new TurnSender(requests);
        own.Accepted += (submission, version) => IfStillOpen(own, () => OnAccepted(submission, version));
        own.Failed += () => IfStillOpen(own, () => Become(HXEndTurnState.Failure));
        return own;
    }

    void IfStillOpen(TurnSender own, Action step)
    {
        if (own == sender)
        {
            step();
        }
    }
}
