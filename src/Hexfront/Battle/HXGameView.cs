using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Flow;
using Hexfront.Battle.Keeping;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Orders;
using Hexfront.Battle.Playback;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Model.Searches;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Battle;

/// <summary>
/// A match on the screen. It holds the game and the viewer, and is the face of the collaborators that do the work:
/// taps become orders, the queue executes them, and the playback shows what they did.
/// </summary>
public sealed class HXGameView : Node, IShownMatch, ICommanderHost, IMatchContext, IBattleRequests
{
    const float MusicFadeSeconds = 1;
    const float EndGameDelay = 0.5f;

    readonly MapGestures gestures;
    readonly BattleButtons buttons;

    internal HXGameView(HXGame game, HXTileMapView mapView, CameraRig cameraRig, MatchKeeper keeper, IBattleHud hud)
        : base("HXGame")
    {
        (TileMapView, CameraRig, Keeper, GameUI) = (mapView, cameraRig, keeper, hud);
        var state = State;
        game.ConnectGameToPlayers(TileMap);
        ViewMode = keeper.OpeningViewMode;
        ActivePlayer = keeper.ChooseViewer(game);

        // Each is built after all that it is given. The queue plays what the story and the pieces show, so it comes
        // after them, and they hear of it through the signals that Connect wires up once all are built. Until the
        // queue is there, no conversation can wait in it.
        Pieces = mapView.Add(new PieceViews(this));
        Scorches = mapView.Add(new ScorchMarks());
        Sight = new ViewerSight(this, mapView, Pieces);
        Selection = new UnitSelection(this, mapView, Sight, Pieces, state);
        Story = Add(new StoryStage(this, mapView, cameraRig, Selection, () => Queue is { HoldsDialog: true }, state));
        Triggers = new MissionTriggers(this, Story, Selection, this, state);
        var playback = new EventPlayback(
            this, keeper, mapView, cameraRig, Pieces, Scorches, Sight, Story, Triggers, state, hud);
        Queue = Add(new GameEventQueue(this, game, playback, keeper, Triggers, Pieces));
        Commanders = Add(new CommanderLoop(this, Queue, this));
        Orders = new CommandBuilder(this, mapView, Selection, Sight, Story, Triggers, this, state);
        Tiles = new TileSelector(this, mapView, Selection, Orders, Sight, Pieces, Triggers, state);
        Turns = new TurnControl(this, keeper, Queue, Tiles, cameraRig, mapView, state);
        Undo = new UndoHistory(this, Queue, keeper, state);
        gestures = new MapGestures(this, mapView, cameraRig, Tiles, Selection, Orders, Story, state);
        buttons = new BattleButtons(
            this, keeper, Tiles, Turns, Selection, Orders, cameraRig, this, state, LeaveToMainMenu);
        keeper.Show(this, Queue, Triggers, Turns, state);
        Connect();

        cameraRig.Frame(mapView.Bounds);
        Pieces.ShowGame();
        hud.SetupGameHUD(this);
        Host.Services.Find<DebugPanel>()?.Watch(this, Describe);
    }

    /// <summary>The match. Undo and the end of a replay put another in its place.</summary>
    public HXGame Game => Queue.Referee.Game;

    public HXTileMap TileMap => TileMapView.TileMap;

    internal HXTileMapView TileMapView { get; }

    public HXGameViewMode ViewMode { get; internal set; }

    /// <summary>The viewer: the player through whose eyes the match is shown.</summary>
    public HXPlayer ActivePlayer { get; private set; }

    public float TimeScale { get; set; } = 1;

    public BoardCamera Camera => CameraRig.Camera;

    public bool IsPlayingLive => ViewMode == HXGameViewMode.Live;

    internal bool IsActivePlayersTurn => Keeper.IsViewersTurn;

    public bool IsActiveGame => Game.GameState != HXGameState.GameOver;

    public bool AcceptsCommands =>
        IsPlayingLive && IsActivePlayersTurn && Keeper.MayPlay && Game.IsGameActive() && !Turns.IsEnding
        && ActivePlayer is { Type: not HXPlayerType.CPU, TurnState: HXPlayerTurnState.Open, IsActive: true };

    public bool IsIdle => Queue.Status == HXGameEventQueueStatus.Standby && !Commanders.IsToMove;

    public bool UndoAvailable => Undo.IsAvailable;

    /// <summary>What the controls over the map show.</summary>
    public BattleState State { get; } = new();

    internal IBattleHud GameUI { get; }

    internal MatchKeeper Keeper { get; }

    CameraRig CameraRig { get; }

    internal GameEventQueue Queue { get; }

    internal CommanderLoop Commanders { get; }

    internal TurnControl Turns { get; }

    UndoHistory Undo { get; }

    internal PieceViews Pieces { get; }

    ScorchMarks Scorches { get; }

    internal ViewerSight Sight { get; }

    internal TileSelector Tiles { get; }

    internal UnitSelection Selection { get; }

    internal CommandBuilder Orders { get; }

    internal MissionTriggers Triggers { get; }

    internal StoryStage Story { get; }

    public Timings Timings => new(TimeScale);

    /// <summary>Whether turns of an online match are followed as they happen, and not replayed afterwards.</summary>
    bool HasLiveTurns => Keeper.HasLiveTurns;

    bool IsOnlyWatching => ViewMode == HXGameViewMode.Replay && !HasLiveTurns;

    internal static void PlayBattleMusic() =>
        HXAudioManager.Instance.PlayMusic(MusicType.GAMEPLAY, crossfade: true, MusicFadeSeconds);

    internal void StartGame()
    {
        Keeper.StartMatch();
        SetActivePlayer();
        GameIsLive();
        if (Keeper.OffersReplay)
        {
            GameUI.ShowReplayAlert();
        }
        else if (IsActiveGame)
        {
            PlayBattleMusic();
        }
        else
        {
            EnterEndGameAfterDelay();
        }

        Keeper.OnMatchStarted();
    }

    internal void EnterEndGameAfterDelay() => After(EndGameDelay, () => GameUI.EnterEndGame(ActivePlayer));

    public void LeaveToMainMenu()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        Keeper.Leave();
        AppManager.Instance.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Shows another state of the match from scratch. Whatever was playing is cut off.</summary>
    internal void LoadGame(HXGame game)
    {
        PlayBattleMusic();
        Replace(game);
        Pieces.ShowGame();
        Keeper.CheckTurnState();
        State.SlideIn();
        GameIsLive();
    }

    /// <summary>Goes on with the live match once a replay has caught up with it. The pieces stay as they are.</summary>
    internal void TakeOver(HXGame liveGame)
    {
        Replace(liveGame);
        Pieces.Reconnect();
        Keeper.CheckTurnState();
        State.ShowTurn(this, ActivePlayer);

        // A winner is looking at the end-of-game screen by now.
        if (ActivePlayer.GameOutcome != HXPlayerGameOutcome.Won)
        {
            State.SlideIn();
        }

        State.OffersSkip.Value = false;
        Scorches.Clear();

        // The live record keeps the viewer's sight as the last mover's device left it, which knew nothing of it.
        Game.GetVisionForPlayer(ActivePlayer);
        Sight.Render();
    }

    /// <summary>Chooses the viewer anew. The last one stays once the match is over, to see its own result.</summary>
    void SetActivePlayer()
    {
        if (IsActiveGame)
        {
            ActivePlayer = Keeper.ChooseViewer(Game);
        }
    }

    public void AddToGameEventQueue(HXGameEvent gameEvent) => Queue.Referee.Queue(gameEvent);

    public void ExecuteGameEventQueue() => Queue.Execute();

    public void RequestCancelGameEventQueue() => Queue.RequestCancel();

    public void EndTurnForPlayerEvent(HXPlayer player) => Turns.EndTurn(player);

    public void SurrenderPlayer() => Turns.Surrender();

    public void VictoryTest() => Turns.VictoryTest();

    public void UndoGameState()
    {
        if (Undo.TakeBack() is { } game)
        {
            LoadGame(game);
        }
    }

    public void StartReplay() => Keeper.StartReplay();

    public void SkipReplay() => Keeper.SkipReplay();

    internal void ReceiveTouchInput(HXTouch touch) => gestures.Receive(touch);

    internal void ReceiveButtonInput(HXInputButton button) => gestures.Receive(button);

    public void ReceiveButtonPress(HXButtonType button) => buttons.Press(button);

    public void BuyUnit(HXUnitType unitType, HXTileCoordinate tile, int cost) => buttons.BuyUnit(unitType, tile, cost);

    public void BuyPower(HXPower power, HXPlayer player) => buttons.BuyPower(power, player);

    /// <summary>Marks where a passenger of the selected transport can be set down, or unmarks it.</summary>
    public void ToggleCargo(HXUnit cargo) => Orders.ToggleCargo(cargo);

    public void RenderTileCursorUpdate(HXTileCoordinate tile) => Tiles.ShowCursor(tile);

    public void MoveCameraToTileCoordinate(HXTileCoordinate tile, bool force, float padY = 0) =>
        CameraRig.MoveTo(tile, force, padY, Timings.CameraMove);

    bool IMatchContext.IsOnlyWatching => IsOnlyWatching;

    bool IBattleRequests.MayEndTurn => Keeper.MayEndTurn;

    MissionCategory IBattleRequests.MissionCategory => Keeper.Opening.Config.MissionCategory;

    HXMission? IBattleRequests.Mission => Keeper.Mission;

    bool IBattleRequests.MaySurrender => Game.PlayMode == HXPlayMode.Online
        ? IsActiveGame && IsPlayingLive && ActivePlayer.IsActive && Keeper.MayPlay
        : AcceptsCommands;

    IReadOnlyList<HXTileCoordinate> IBattleRequests.UnloadTiles => Orders.Unloading.Tiles;

    void IBattleRequests.MakeWayFor(SKRect cover, HXTileCoordinate tile) =>
        CameraRig.MakeWayFor(cover, tile, Timings.CameraMove);

    void IBattleRequests.Keep(Node node) => Add(node);

    /// <summary>Lets the collaborators tell each other what happened, once every one of them is built.</summary>
    void Connect()
    {
        Sight.EnemyInView.Listen(this, enemy => Triggers.CheckTriggersForAction(HXTriggerAction.HiddenUnitRevealed, enemy));
        Selection.Activated.Listen(this, Triggers.CheckTriggersForActivation);
        Selection.Dropped.Listen(this, Orders.Clear);
        Story.LineStarted.Listen(this, line => Triggers.CheckTriggersForDialog(line.Dialog, line.Line));
        Queue.Executing.Listen(this, Undo.StoreBefore);
        Queue.Executed.Listen(this, SetActivePlayer);
        Queue.TurnExecuted.Listen(this, OnTurnExecuted);
    }

    void OnTurnExecuted(HXTurnEvent turn)
    {
        if (turn.StartsTurn)
        {
            Undo.Clear();
        }
        else
        {
            Tiles.Withdraw();
        }
    }

    void Replace(HXGame game)
    {
        ViewMode = HXGameViewMode.Live;
        Tiles.Withdraw();
        game.ConnectGameToPlayers(TileMap);
        Queue.Reset(game);
        Commanders.Reset();
        ActivePlayer = Keeper.ChooseViewer(game);
    }

    void GameIsLive()
    {
        State.ShowTurn(this, Game.CurrentPlayer);
        Scorches.Clear();
        Game.GetVisionForPlayer(ActivePlayer);
        Sight.Render();
        Sight.ShowCaptureBubbles();
        Pieces.UpdateAllUnitAlerts();
        Pieces.UpdateSparkles();
    }

    // The last line alone is not indented.
    string Describe() =>
        DebugPanel.Line($"[Game] GameType:{Game.GameType} PlayMode:{Game.PlayMode} ViewMode:{ViewMode}")
        + DebugPanel.Line($"LastEventId:{Game.LastEventId} GameEventQueue:{Queue.Referee.Queued.Count} "
            + $"GameEventQueueStatus:{Queue.Status}")
        + $"\n[G] GameState: {Game.GameState} CurrentPlayer: {Game.CurrentPlayer.Number} "
        + $"ActivePlayer: {ActivePlayer.Number}";
}
