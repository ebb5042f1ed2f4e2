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
public sealed class HXGameView : Node, ICommanderHost, IMatchContext, IBattleRequests
{
    const float MusicFadeSeconds = 1;
    const float EndGameDelay = 0.5f;

    readonly Referee referee;
    readonly MatchContext context;
    readonly MapGestures gestures;
    readonly BattleButtons buttons;

    internal HXGameView(HXGame game, HXTileMapView mapView, CameraRig cameraRig, MatchKeeper keeper, IBattleHud hud)
        : base("HXGame")
    {
        (TileMapView, CameraRig, Keeper, GameUI) = (mapView, cameraRig, keeper, hud);
        var state = State;
        game.ConnectGameToPlayers(mapView.TileMap);

        // The context answers from the referee, the keeper's rules and the queue's state, which know none of the
        // parts, so that every part may be given it.
        referee = new Referee(game);
        var queueState = new QueueState();
        var match = context = new MatchContext(
            referee, mapView.TileMap, keeper, queueState, keeper.OpeningViewMode, keeper.ChooseViewer(game));

        // Each is built after all that it is given. The queue plays what the story and the pieces show, so it comes
        // after them, and they hear of it through the signals that Connect wires up once all are built. Until the
        // queue is there, no conversation can wait in it.
        Pieces = mapView.Add(new PieceViews(context));
        Add(new CardFollower(state, Pieces));
        Scorches = mapView.Add(new ScorchMarks());
        Sight = new ViewerSight(match, mapView, Pieces);
        Selection = new UnitSelection(match, mapView, Sight, Pieces, state);
        Story = Add(new StoryStage(match, mapView, cameraRig, Selection, () => Queue is { HoldsDialog: true }, state));
        Triggers = new MissionTriggers(match, Story, Selection, state);
        var playback = new EventPlayback(
            match, keeper, mapView, cameraRig, Pieces, Scorches, Sight, Story, Triggers, state, hud);
        Queue = Add(new GameEventQueue(match, referee, queueState, playback, Pieces));
        Commanders = Add(new CommanderLoop(match, Queue, this));
        Orders = new CommandBuilder(match, mapView, Selection, Sight, Story, Triggers, this, state, cameraRig);
        Tiles = new TileSelector(match, mapView, Selection, Orders, Sight, Pieces, Triggers, state);
        Turns = new TurnControl(match, keeper, Queue, Tiles, cameraRig, mapView, state);
        Undo = new UndoHistory(match, keeper, state);
        gestures = new MapGestures(match, mapView, cameraRig, Tiles, Selection, Orders, Story, state);
        buttons = new BattleButtons(
            match, keeper, Tiles, Turns, Selection, Orders, cameraRig, this, state, LeaveToMainMenu);
        keeper.Show(this, referee, Triggers, state);
        Connect();

        cameraRig.Frame(mapView.Bounds);
        Pieces.ShowGame();
        hud.SetupGameHUD(this);
        Host.Services.Find<DebugPanel>()?.Watch(this, Describe);
    }

    /// <summary>The match. Undo and the end of a replay put another in its place.</summary>
    public HXGame Game => context.Game;

    public HXTileMap TileMap => TileMapView.TileMap;

    HXTileMapView TileMapView { get; }

    public HXGameViewMode ViewMode { get => context.ViewMode; internal set => context.ViewMode = value; }

    /// <summary>The viewer: the player through whose eyes the match is shown.</summary>
    public HXPlayer ActivePlayer { get => context.ActivePlayer; private set => context.ActivePlayer = value; }

    public float TimeScale { get => context.TimeScale; set => context.TimeScale = value; }

    public BoardCamera Camera => CameraRig.Camera;

    public bool IsPlayingLive => context.IsPlayingLive;

    internal bool IsActivePlayersTurn => Keeper.IsViewersTurn;

    public bool IsActiveGame => context.IsActiveGame;

    public bool AcceptsCommands => context.AcceptsCommands;

    public bool IsIdle => context.IsIdle;

    public bool IsComputerToMove => context.IsComputerToMove;

    public bool UndoAvailable => Undo.IsAvailable;

    /// <summary>What the controls over the map show.</summary>
    public BattleState State { get; } = new();

    IBattleHud GameUI { get; }

    MatchKeeper Keeper { get; }

    CameraRig CameraRig { get; }

    GameEventQueue Queue { get; }

    CommanderLoop Commanders { get; }

    TurnControl Turns { get; }

    UndoHistory Undo { get; }

    PieceViews Pieces { get; }

    ScorchMarks Scorches { get; }

    ViewerSight Sight { get; }

    TileSelector Tiles { get; }

    UnitSelection Selection { get; }

    CommandBuilder Orders { get; }

    MissionTriggers Triggers { get; }

    StoryStage Story { get; }

    public Timings Timings => context.Timings;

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

    public void AddToGameEventQueue(HXGameEvent gameEvent) => referee.Queue(gameEvent);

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

    bool IMatchContext.IsOnlyWatching => context.IsOnlyWatching;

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

    /// <summary>
    /// Lets the collaborators tell each other what happened, once every one of them is built. Each signal is heard in
    /// the order of these lines: the triggers hear of an event before the keeper stores the match with it, and the
    /// keeper of a pass before the viewer is chosen anew.
    /// </summary>
    void Connect()
    {
        Sight.EnemyInView.Listen(this, enemy => Triggers.CheckTriggersForAction(HXTriggerAction.HiddenUnitRevealed, enemy));
        Selection.Activated.Listen(this, Triggers.CheckTriggersForActivation);
        Selection.Dropped.Listen(this, Orders.Clear);
        Story.LineStarted.Listen(this, line => Triggers.CheckTriggersForDialog(line.Dialog, line.Line));
        Triggers.DialogueAsked.Listen(this, AddToGameEventQueue);
        Triggers.ExecutionAsked.Listen(this, Queue.Execute);
        referee.PlayerBeaten += (how, player) => Triggers.CheckPlayerDefeatCondition(how, player.Number);
        Queue.Executing.Listen(this, Undo.StoreBefore);
        Queue.TurnExecuted.Listen(this, OnTurnExecuted);
        Queue.EventExecuted.Listen(this, Triggers.CheckTriggersForEvent);
        Queue.EventExecuted.Listen(Keeper, Keeper.OnEventExecuted);
        Queue.Executed.Listen(Keeper, Keeper.OnPassExecuted);
        Queue.Executed.Listen(this, _ => SetActivePlayer());
        Queue.ReplayStopped.Listen(Keeper, Keeper.SkipReplay);
        Queue.Drained.Listen(Keeper, Keeper.OnPlaybackDrained);
        Queue.Drained.Listen(this, () => Triggers.CheckTriggersForAction(HXTriggerAction.Mission1InfantryDamaged));
        Turns.SurrenderedOutOfTurn.Listen(Keeper, Keeper.SurrenderOutOfTurn);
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
        + DebugPanel.Line($"LastEventId:{Game.LastEventId} GameEventQueue:{referee.Queued.Count} "
            + $"GameEventQueueStatus:{Queue.Status}")
        + $"\n[G] GameState: {Game.GameState} CurrentPlayer: {Game.CurrentPlayer.Number} "
        + $"ActivePlayer: {ActivePlayer.Number}";
}
