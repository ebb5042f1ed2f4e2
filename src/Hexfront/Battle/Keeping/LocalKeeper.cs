/*
 * Opens, starts and stores a match kept on this device. OpenGame either loads a saved game or
 * builds one from the config, and StartMatch then sets up a new match and opens its first turn.
 * From there OnEventExecuted decides what to write as turn events execute. Writes go through
 * Store, which turns a failed save into a log entry and a single alert. The config's NewGame flag
 * steers opening, set-up and saving alike, so the order in which it is read and cleared matters.
 */
using Hexfront.App;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Battle.Keeping;

/// <summary>Keeps a match in the data folder: saved as each turn ends, and gone once it is decided.</summary>
internal sealed class LocalKeeper(MatchOpening opening) : MatchKeeper(opening)
{
    internal const string CannotSaveMessage =
        "The game could not be saved. You can play on, but your progress may be lost.";

    const string SaveExtension = ".hxgame";

    readonly HXManager storage = HXManager.Instance;
    readonly HXGameConfig config = opening.Config;
    bool hasWarned;

    /// <summary>
    /// False while a person watches the computer move; true in a match without people, where
    /// ChooseViewer falls back to the computer player itself.
    /// </summary>
    public override bool IsViewersTurn => View.ActivePlayer == Game.CurrentPlayer;

    internal override HXTileMap LoadMap() => storage.LoadMapFromGameConfig(Opening.Map);

    internal override HXGame OpenGame(HXTileMap map)
    {
        // A resumed match comes wholly from its file, so the map passed in serves only a new one.
        if (!config.NewGame)
        {
            var file = config.GameId + SaveExtension;
            return config.GameType == HXGameType.Mission ? storage.LoadMissionGame(file) : storage.LoadLocalGame(file);
        }

        var game = new HXGame(map, config, Host.Clock.GetLocalNow().DateTime, Mission?.MissionGroup ?? 0);
        config.GameId = game.GameId;
        return game;
    }

    /// <summary>Whoever is to move, except that a person keeps the screen while the computer moves.</summary>
    internal override HXPlayer ChooseViewer(HXGame game) => game.CurrentPlayer.Type == HXPlayerType.CPU
        ? game.GetHumanPlayer() ?? game.CurrentPlayer
        : game.CurrentPlayer;

    internal override void StartMatch()
    {
        if (Mission is { } mission)
        {
            Triggers.Load(storage.GetTriggerFile(mission));
        }

        // Read before it is cleared: the set-up below needs the old value, while OnEventExecuted
        // stores nothing as long as the flag is set.
        var isNew = config.NewGame;
        config.NewGame = false;
        if (isNew)
        {
            Game.DayOneGameSetup();
            Triggers.CheckTriggersForAction(HXTriggerAction.MissionLoad);
        }

        CheckTurnState();
        // Opening the turn can already decide the match, and saving then could put back a file
        // that SaveOutcome has removed.
        if (!View.IsActiveGame)
        {
            return;
        }

        if (isNew)
        {
            // Without this, nothing would be stored until the first turn ended.
            Store(() => storage.SaveGame(Game));
        }

        State.SlideIn();
    }

    internal override void CheckTurnState()
    {
        if (Referee.QueueTurnStart())
        {
            View.ExecuteGameEventQueue();
        }
    }

    internal override void OnEventExecuted(HXGameEvent gameEvent)
    {
        // The battle plays on while a restart fades it out, but the files are the next attempt's by then.
        if (config.NewGame)
        {
            return;
        }

        if (gameEvent is HXTurnEvent { TurnEventType: HXTurnEventType.End })
        {
            Store(SaveProgress);
        }
        else if (gameEvent is HXTurnEvent { TurnEventType: HXTurnEventType.GameOver })
        {
            Store(SaveOutcome);
        }
    }

    void SaveProgress()
    {
        storage.SaveGame(Game);
        // Skipped if saving the game throws, since both writes share one Store call.
        if (Mission is { } mission && Triggers.GameHasTriggers)
        {
            storage.SaveTriggerFile(mission, Triggers.All);
        }
    }

    void SaveOutcome()
    {
        if (Mission is { } mission)
        {
            storage.SaveMissionOutcome(Game, Game.GetScore(View.ActivePlayer, mission), View.ActivePlayer.GameOutcome);
        }
        else
        {
            storage.RemoveLocalGame(Game);
        }
    }

    /// <summary>A full disk does not end the match, and the player hears of it once.</summary>
    void Store(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is SaveFailedException or HXDataException)
        {
            Host.Log.Error(e.Message);
            if (!hasWarned)
            {
                AppManager.Instance.ShowAlert(CannotSaveMessage);
            }

            hasWarned = true;
        }
    }
}
