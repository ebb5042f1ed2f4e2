using Hexfront.Battle.Contracts;
using Hexfront.Board;

namespace Hexfront.BattleHud.Controls;

/// <summary>
/// Chooses cargo by its side of the hold, and stands a copy of it on each tile that it may go to.
/// Offered; the game builds none, as the unload picker on the map does its work.
/// </summary>
public sealed class UnitTransportUI(IBattleRequests view, HXUnit transport) : WorldNode
{
    public const string Left = "Left", Right = "Right";

    /// <summary>Chooses the cargo on one side of the hold.</summary>
    public void ButtonClicked(string buttonName)
    {
        if (transport.CargoUnits.ElementAtOrDefault(buttonName == Left ? 0 : 1) is not { } cargo)
        {
            return;
        }

        view.ToggleCargo(cargo);
        DestroyChildren();
        foreach (var tile in view.UnloadTiles)
        {
            Add(new UnitFigure(cargo.UnitType, cargo.Player.Color) { Position = view.TileMap.UnitPositionOn(tile) });
        }
    }

    protected override void Update(float deltaTime)
    {
        if (view.State.Cargo.Value is null)
        {
            DestroyChildren();
        }
    }
}
