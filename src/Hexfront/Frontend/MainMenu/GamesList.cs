/*
 * Merges the device's saved games with the player's online matches into one sorted list of
 * buttons. A refresh shows what is known at once, then asks the server; the reply goes through
 * TakeMatches or TakeFailure, and both end in a new Show. LoadState allows one request at a time,
 * and the shown matches are kept with their profile id so that they are reused only for the same
 * player. A click resumes a local game or opens a match.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Frontend.MainMenu;

/// <summary>The saved games of this device and the player's online matches, those that wait for a move first.</summary>
public sealed class GamesList : Column
{
    /// <summary>A saved game knows its own players; the config only has to be valid.</summary>
    const int ResumedPlayerCount = 2;

    readonly AppManager app = AppManager.Instance;
    readonly HXManager storage = HXManager.Instance;
    readonly BCConfig online = BCConfig.Instance;
    readonly ListView list = new("", onDark: true, entries: new Column(24));
    (string ProfileId, IReadOnlyList<OnlineMatch> Matches) shown = ("", []);

    public GamesList()
    {
        Add(new Divider("YOUR GAMES", onDark: true).Margined((24, 0)));
        Add(list.Growing());
        online.OnAuthenticationChange.Listen(this, RequestGamesRefresh);
        online.RegisterForAsyncCallBack(_ => RequestGamesRefresh(), owner: this);
    }

    public HXMatchesLoadState LoadState { get; private set; }

    /// <summary>From top to bottom.</summary>
    public IReadOnlyList<GameButton> GameButtons { get; private set; } = [];

    /// <summary>Lists the local games at once and asks for the online ones, unless it has just asked.</summary>
    public void RequestGamesRefresh()
    {
        if (LoadState == HXMatchesLoadState.InProgress)
        {
            return;
        }

        // The matches stay until the reply, or the page would jump at every move of a rival.
        var profileId = online.ProfileId;
        // Matches kept from another profile, or from before a sign-out, are dropped here.
        Show(online.IsAuthenticated && shown.ProfileId == profileId ? shown.Matches : []);
        if (!online.IsAuthenticated)
        {
            return;
        }

        (LoadState, list.IsWaiting) = (HXMatchesLoadState.InProgress, true);
        // The reply is checked against the profile id captured above, not the one current when it
        // arrives.
        online.GetPlayerMatches(matches => TakeMatches(matches, profileId), _ => TakeFailure(), owner: this);
    }

    void TakeFailure()
    {
        LoadState = HXMatchesLoadState.Failed;
        // Local games are read again and stay listed; only the online matches go.
        Show([]);
    }

    void TakeMatches(IReadOnlyList<OnlineMatch> matches, string profileId)
    {
        // This must precede the refresh below, which would return at once if the state were still
        // InProgress.
        LoadState = HXMatchesLoadState.Loaded;

        // Whoever asked may have signed out since, and the refresh that this caused was ignored.
        if (online.IsAuthenticated && online.ProfileId == profileId)
        {
            Show([.. matches.Where(match => match.Status != MatchStatus.NotStarted)]);
        }
        else
        {
            RequestGamesRefresh();
        }
    }

    void Show(IReadOnlyList<OnlineMatch> matches)
    {
        var (profileId, now) = (online.ProfileId, Host.Clock.GetUtcNow());
        // Names are taken before the buttons are replaced, so that only games new to the list pop
        // in.
        var known = GameButtons.Select(button => button.Name).ToHashSet();
        shown = (profileId, matches);
        List<HXGameConfig> localGames = [];
        // The list starts out empty so that the online matches can still be shown if the read
        // fails.
        storage.Attempt("The saved games could not be read.", _ => localGames = storage.GetLocalGamesList());
        GameButtons =
        [
            .. localGames.Select(GameEntry.Of)
                .Concat(matches.Select(match => GameEntry.Of(match, profileId, now)))
                .OrderByDescending(entry => entry.Group)
                .ThenByDescending(entry => entry.LastModified)
                .Select(entry => new GameButton(entry, SelectGameButton)),
        ];

        List<Widget> rows = [.. GameButtons];
        var pending = matches.Where(match => match.Status == MatchStatus.Pending);
        // The key is a bool, so a count above 1 means that some pending matches wait for this
        // player and others for a rival.
        if (pending.DistinctBy(match => match.CurrentPlayer == profileId).Count() > 1)
        {
            // The buttons are sorted by group, so this count is also the index of the first one
            // below the divider: one matching and two with your turn give 3.
            var above = GameButtons.Count(button => button.Entry.Group > GameGroup.Divider);
            rows.Insert(above, new Divider("OTHER GAMES", onDark: true).Named("GameButtonDivider"));
        }

        list.Show(rows);
        GameButtons.Where(button => !known.Contains(button.Name)).PopIn();
    }

    void SelectGameButton(GameButton button)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        if (button.Entry.Match is { } match)
        {
            OpenMatch(button, match);
        }
        else
        {
            ResumeLocalGame(button);
        }
    }

    void ResumeLocalGame(GameButton button)
    {
        var saved = button.Entry.Config;
        storage.CreateGameConfig(
            newGame: false,
            HXPlayMode.Local,
            HXGameType.Custom,
            ResumedPlayerCount,
            saved.GameId,
            saved.MapId,
            saved.MapCategory);
        // Set before the launch, so that a refusal can undo it however soon it comes.
        button.IsOpening = true;
        BattleLaunch.Start(storage.GC, owner: this, refused: () => button.IsOpening = false);
    }

    void OpenMatch(GameButton button, OnlineMatch match)
    {
        if (!online.CheckOnlineAccess())
        {
            return;
        }

        // Invitations are tested first, so one goes to the team picker whatever its group. The
        // picker's scene gets the match through the shared config, which is therefore set before
        // loading.
        if (match.IsInvitationFor(online.ProfileId))
        {
            storage.GC = match.Summary;
            app.LoadScene(SceneNames.TeamPicker, SceneMode.TeamPickerInvite);
        }
        else if (button.Entry.Group == GameGroup.Matching)
        {
            app.ShowAlert("Match making in progress.");
        }
        else
        {
            button.IsOpening = true;
            // Only a failure makes the button usable again.
            app.LoadMatchToGameScene(match.Key.OwnerId, match.Key.MatchId, failed: () => button.IsOpening = false);
        }
    }
}
