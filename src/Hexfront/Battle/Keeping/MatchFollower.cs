using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Online.Service;

namespace Hexfront.Battle.Keeping;

/// <summary>
/// Learns what the other players of an online match have done, and reloads the battle when the server is ahead of it.
/// Real-time messages only make it look sooner: whatever is lost or fails is made good at the next regular look.
/// </summary>
sealed class MatchFollower(OnlineKeeper keeper) : Node
{
    const float CheckSeconds = 5;

    readonly BCConfig online = BCConfig.Instance;

    /// <summary>Once a reload is due, whether it is to leave out the replay.</summary>
    bool? reloadSkipsReplay;
    bool isReloading;

    /// <summary>Whether the shown match has been given up, and waits to be replaced by the server's.</summary>
    public bool IsOutOfDate => reloadSkipsReplay is not null;

    public void Begin()
    {
        online.RegisterForAsyncCallBack(HandleAsyncCallBack, owner: this);
        online.OnMatchStateChange.Listen(this, Look);
        Run(LookNowAndThen());
    }

    public void OnPlaybackDrained()
    {
        if (IsOutOfDate || !keeper.HasLiveTurns)
        {
            Look();
        }
    }

    /// <summary>Reads the match again and shows it in a new scene, as soon as nothing is playing.</summary>
    public void ReloadGame(bool skipReplay)
    {
        reloadSkipsReplay ??= skipReplay;
        if (isReloading || !keeper.IsIdle)
        {
            return;
        }

        isReloading = true;
        online.ReadMatchCloud(online.CurrentOwnerId, online.CurrentMatchId, Show, OnReloadFailed, owner: this);
    }

    protected override void Update(float deltaTime)
    {
        if (!online.SubmissionRefused || IsOutOfDate)
        {
            return;
        }

        if (online.MatchLoaded)
        {
            AppManager.Instance.ShowAlert(OnlineKeeper.RefusedMessage);
            ReloadGame(skipReplay: false);
        }
        else if (!Host.Fader.IsFading)
        {
            // The server would not create the match, and an alert has said why.
            keeper.LeaveToMainMenu();
        }
    }

    void HandleAsyncCallBack(MatchKey changed)
    {
        if (changed == online.CurrentMatch)
        {
            Look();
        }
    }

    IEnumerable<Wait> LookNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            Look();
        }
    }

    void Look()
    {
        if (reloadSkipsReplay is { } skipReplay)
        {
            ReloadGame(skipReplay);
        }
        else if (keeper.AwaitsOthers && keeper.HasLiveTurns)
        {
            online.GetGameEventsForMatch(online.CurrentOwnerId, online.CurrentMatchId, RunLiveGameEvents, owner: this);
        }
        else if (keeper.AwaitsOthers)
        {
            online.CheckForReplay(online.CurrentOwnerId, online.CurrentMatchId, OnReplayChecked, owner: this);
        }
    }

    void OnReplayChecked(ReplayCheck check)
    {
        if (keeper.AwaitsOthers && online.IsBehind(check))
        {
            ReloadGame(skipReplay: false);
        }
    }

    void RunLiveGameEvents(LiveEvents live)
    {
        if (IsOutOfDate || !keeper.AwaitsOthers)
        {
            return;
        }

        var known = Math.Max(online.LastEventIdViewed, keeper.LastEventId);
        var news = live.Events.Where(played => played.Id > known).ToList();
        online.FollowLiveMatch(live);

        // A gap means that another device of this player has been given the events in between.
        if (news is [var first, ..] && first.Id != known + 1)
        {
            ReloadGame(skipReplay: true);
            return;
        }

        if (news.Count > 0)
        {
            online.MarkViewedUpTo(news[^1].Id);
            keeper.FollowLive(news);
        }

        if (online.CurrentPlayerId == online.ProfileId)
        {
            ReloadGame(skipReplay: true);
        }
    }

    void Show(LoadedMatch loaded)
    {
        online.LoadHXMatch(loaded, reloadSkipsReplay is true);
        AppManager.Instance.LoadSceneInstant(SceneNames.Game);
    }

    void OnReloadFailed(BackendFailure failure)
    {
        isReloading = false;
        if (failure.IsTransient())
        {
            return;
        }

        AppManager.Instance.ShowAlert($"The match could not be opened. {failure.Error}");
        keeper.LeaveToMainMenu();
    }
}
