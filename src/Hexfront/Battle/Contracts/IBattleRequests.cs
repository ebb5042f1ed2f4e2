using Hexfront.Board;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Battle.Contracts;

/// <summary>
/// What the controls over the map read of the battle, and what a player asks of it through them: to buy, to use a
/// power, to end the turn, to undo, to unload, to change the speed. What the controls show comes the other way, in the
/// <see cref="BattleState"/> that they bind to and the announcements of <see cref="IBattleHud"/>.
/// </summary>
public interface IBattleRequests : IMatchContext
{
    bool MayEndTurn { get; }

    /// <summary>Online a player may give up at any time; on one device, only in that player's own turn.</summary>
    bool MaySurrender { get; }

    /// <summary>The kind of mission that the match belongs to, as its opening gives it.</summary>
    MissionCategory MissionCategory { get; }

    /// <summary>The mission that is being played, if the match is one.</summary>
    HXMission? Mission { get; }

    /// <summary>What the controls show, as the battle keeps it up to date.</summary>
    BattleState State { get; }

    bool UndoAvailable { get; }

    /// <summary>How fast the playback runs; the speed button sets it.</summary>
    float TimeScale { get; set; }

    /// <summary>Where the chosen passenger may be set down.</summary>
    IReadOnlyList<HXTileCoordinate> UnloadTiles { get; }

    BoardCamera Camera { get; }

    void BuyUnit(HXUnitType unitType, HXTileCoordinate tile, int cost);

    void BuyPower(HXPower power, HXPlayer player);

    /// <summary>A button of the controls: end turn, the unit's action, the intel screen and the like.</summary>
    void ReceiveButtonPress(HXButtonType button);

    void UndoGameState();

    /// <summary>Marks where a passenger of the selected transport can be set down, or unmarks it.</summary>
    void ToggleCargo(HXUnit cargo);

    void SurrenderPlayer();

    /// <summary>A developer's shortcut that wins the match.</summary>
    void VictoryTest();

    void StartReplay();

    void SkipReplay();

    void LeaveToMainMenu();

    void RequestCancelGameEventQueue();

    void RenderTileCursorUpdate(HXTileCoordinate tile);

    void MoveCameraToTileCoordinate(HXTileCoordinate tile, bool force, float padY = 0);

    /// <summary>Moves the camera so that a panel at rest does not cover the tile.</summary>
    void MakeWayFor(SKRect cover, HXTileCoordinate tile);

    /// <summary>Ties a node's life to the battle's: it goes when the battle does.</summary>
    void Keep(Node node);
}
