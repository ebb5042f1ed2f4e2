using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>
/// Gets one match's states to the server, even after the player has left it: one at a time, with the newest waiting.
/// What got no answer is sent again exactly as it was, for the server may have taken it and will then say so.
/// </summary>
sealed class TurnSender(RequestRunner requests)
{
    readonly List<Callbacks<Empty>> watchers = [];
    Submission? latest;
    Submission? waiting;
    ulong version;
    int failures;

    public event Action<OnlineMatch>? Created;

    /// <summary>Raised at the first failure, and at a refusal.</summary>
    public event Action<BackendFailure>? CreationFailed;

    /// <summary>Raised with the version that the submission made.</summary>
    public event Action<Submission, ulong>? Accepted;

    /// <summary>Raised whenever a submission is held up by a failed attempt, and when it is refused.</summary>
    public event Action? Failed;

    /// <summary>Null until the match has been created.</summary>
    public MatchKey? Match { get; set; }

    public bool IsBusy { get; private set; }

    public bool IsRetrying => failures > 0;

    /// <summary>
    /// Whether the server has turned something down for good. Only loading the match again mends that.
    /// </summary>
    public bool WasRefused { get; private set; }

    /// <summary>Whether any state, and not just the creation, has yet to be accepted.</summary>
    public bool HasUnsaved => waiting is not null || (IsBusy && Match is not null);

    /// <summary>Creates the match. Submissions wait until it exists.</summary>
    public void Create(NewMatch request)
    {
        IsBusy = true;
        requests.Run(
            Scripts.CreateMatchWithInitialTurn,
            request,
            reply => OnlineMatch.Read(reply.MatchData),
            new Callbacks<OnlineMatch>(OnCreated, failure => OnCreationFailed(request, failure)));
    }

    /// <summary>Whether a state would tell the server anything after those that were handed in before it.</summary>
    public bool IsNews(int lastEventId, bool isClosing) => latest switch
    {
        _ when WasRefused => true,
        null => true,
        { IsClosing: true } => !IsBusy && lastEventId > latest.LastEventId,
        _ => isClosing || lastEventId > latest.LastEventId,
    };

    /// <param name="submission">The newest state.</param>
    /// <param name="knownVersion">What it builds on, unless it has to follow another.</param>
    public void Send(Submission submission, ulong knownVersion)
    {
        latest = waiting = submission;
        if (!IsBusy)
        {
            (version, WasRefused) = (knownVersion, false);
            SendNext();
        }
    }

    /// <summary>Succeeds once nothing is under way, or fails with the next attempt that fails.</summary>
    public void Watch(Callbacks<Empty> watcher) => watchers.Add(watcher);

    void OnCreated(OnlineMatch created)
    {
        (Match, version, failures) = (created.Key, OpenMatch.FirstVersion, 0);
        SendNext();
        Created?.Invoke(created);
    }

    void OnCreationFailed(NewMatch request, BackendFailure failure)
    {
        var (isNews, hadUnsaved) = (!IsRetrying || !failure.IsTransient(), HasUnsaved);
        RetryOrGiveUp(failure, () => Create(request));
        if (isNews)
        {
            CreationFailed?.Invoke(failure);
        }

        if (hadUnsaved)
        {
            Failed?.Invoke();
        }
    }

    void SendNext()
    {
        (var next, waiting) = (waiting, null);
        IsBusy = next is not null;
        if (next is null)
        {
            Tell(watcher => watcher.Success?.Invoke(Empty.Value));
        }
        else if (Match is null)
        {
            requests.Post(() => OnFailed(next, BackendFailure.Of(ReasonCode.NotFound, "No match is open.")));
        }
        else
        {
            Attempt(next);
        }
    }

    void Attempt(Submission submission) => requests.Run(Scripts.SubmitTurn, submission.For(Match!, version), new(
        result => OnAnswer(submission, result),
        failure => OnFailed(submission, failure)));

    void OnAnswer(Submission submission, SubmitResult result)
    {
        if (result.ResponseCode != SubmitCode.SubmitSuccess)
        {
            OnFailed(submission, BackendFailure.Of(ReasonCode.Conflict, $"{result.ResponseCode}"));
            return;
        }

        (version, failures) = (result.Version, 0);
        SendNext();
        Accepted?.Invoke(submission, result.Version);
    }

    void OnFailed(Submission submission, BackendFailure failure)
    {
        RetryOrGiveUp(failure, () => Attempt(submission));
        Failed?.Invoke();
    }

    void RetryOrGiveUp(BackendFailure failure, Action again)
    {
        if (failure.IsTransient())
        {
            requests.Retry(++failures, again);
            Tell(watcher => watcher.Failure?.Invoke(failure));
        }
        else
        {
            (WasRefused, waiting, failures) = (true, null, 0);
            SendNext();
        }
    }

    void Tell(Action<Callbacks<Empty>> tell)
    {
        watchers.ForEach(watcher => requests.Post(() => tell(watcher), watcher.Owner));
        watchers.Clear();
    }
}
