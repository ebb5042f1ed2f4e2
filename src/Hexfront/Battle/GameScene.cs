using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Keeping;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Battle;

/// <summary>Shows the match that its opening names: a new one, a saved one or an online one.</summary>
public sealed class GameScene : HXScene, ITouchReceiver, IButtonReceiver
{
    public const string CannotOpenMessage =
        "This game cannot be opened. Its map or its saved game is missing or damaged.";

    const string PracticeMapId = "DefaultMap";

    /// <param name="hud">The controls over the map. If they are a node, they join the scene.</param>
    /// <param name="opening">What the menus or the online service have set out for the battle.</param>
    public GameScene(IBattleHud hud, MatchOpening opening)
    {
        var cameraRig = Add(new CameraRig(hud));
        var keeper = Add(MatchKeeper.For(opening));
        if (hud is Node controls)
        {
            Add(controls);
        }

        try
        {
            // A game writes its structures into the terrain, so the map is drawn first.
            var map = keeper.LoadMap();
            var mapView = HXTileMapView.AddStoredTileMapToScene(this, map, HXTileMapRenderMode.Game);
            GameView = Add(new HXGameView(keeper.OpenGame(map), mapView, cameraRig, keeper, hud));
        }
        catch (HXDataException e)
        {
            Host.Log.Error(e.Message);
            DestroyChildren();
        }
    }

    /// <summary>Null when the match could not be opened.</summary>
    public HXGameView? GameView { get; }

    /// <summary>Sets up a match of one person against the computer on an official map, as the menus would.</summary>
    public static void PreparePractice(string? mapId)
    {
        mapId ??= PracticeMapId;
        var maps = BuiltInMaps.Official;
        var players = maps.Contains(mapId) ? maps.Load(mapId).GetPlayerCountFromHQs() : 0;
        var config = Storage.GC;
        config.Reset();
        Storage.CreateGameConfig(true, HXPlayMode.Local, HXGameType.Custom, players, "", mapId, MapCategory.Classic);
        config.CreatePlayerConfigSlots();
        foreach (var (seat, slot) in config.PlayerConfigs.Index())
        {
            config.JoinPlayerConfigSlot(
                HXPlayerConfig.LocalPlayerId,
                HXTeam.TeamA + seat,
                slot.Number,
                HXUtility.GetTeamNameForPlayerColor(slot.Color),
                slot.Color,
                seat == 0 ? HXPlayerType.Default : HXPlayerType.CPU);
        }
    }

    public void ReceiveTouchInput(HXTouch touch) => GameView?.ReceiveTouchInput(touch);

    public void ReceiveButtonInput(HXInputButton button) => GameView?.ReceiveButtonInput(button);

    public void ReceiveButtonPress(HXButtonType button) => GameView?.ReceiveButtonPress(button);

    protected override void OnStart()
    {
        App.SwitchToLowFramerate();
        if (GameView is null)
        {
            // The fade that brought this scene is still lifting, and would refuse another.
            App.LoadSceneInstant(SceneNames.MainMenu);
            App.ShowAlert(CannotOpenMessage);
        }

        GameView?.StartGame();
        Storage.ReplayAvailable = false;
    }
}
