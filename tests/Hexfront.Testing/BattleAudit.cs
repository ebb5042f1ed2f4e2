/*
 * Goes through the model's units, structures and tiles and returns one text per disagreement with
 * the view, so an empty list means that they agree. The Check methods pair each fault text with a
 * condition that must hold, and Faults keeps the failed ones. Sees settles where fog belongs and,
 * through ShouldShow, which units and capture flags may be visible.
 */
using Hexfront.Battle;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Testing;

/// <summary>Compares what a battle shows with its model, for the moments when the playback has caught up.</summary>
public static class BattleAudit
{
    /// <summary>Each way in which a piece or the fog disagrees with the match.</summary>
    public static List<string> Mismatches(this HXGameView view) =>
    [
        .. view.Game.GetUnits().SelectMany(unit => Check(view, unit).Select(fault => $"{unit}: {fault}")),
        .. view.Game.GetStructures()
            .SelectMany(structure => Check(view, structure).Select(fault => $"{structure}: {fault}")),
        .. view.Probe.Pieces.Units.Where(piece => IsLeftOver(view, piece)).Select(piece => $"{piece.Unit}: still shown"),
        .. view.TileMap.Tiles.Where(tile => IsFogged(view, tile.TileCoordinate) == Sees(view, tile.TileCoordinate))
            .Select(tile => $"{tile}: wrong fog"),
    ];

    static IEnumerable<string> Check(HXGameView view, HXUnit unit)
    {
        if (view.Probe.Pieces.Find(unit) is not { } piece)
        {
            return ["not shown"];
        }

        var place = view.TileMap.UnitPositionOn(unit.TileCoordinate);
        // The range relies on the walking states standing together in the enum, from MoveLeft to
        // MoveDown.
        var walks = piece.Body.State is >= HXUnitAnimationState.MoveLeft and <= HXUnitAnimationState.MoveDown;
        return Faults(
            (piece.Unit == unit && piece.Body.Skin == PieceArt.SkinOf(unit.Player.Color), "wrong owner"),
            (unit.InTransport || piece.Position == place, $"at {piece.Position}"),
            (piece.Health == unit.Health, $"shows health {piece.Health}"),
            (piece.Visible == ShouldShow(view, unit), $"visible is {piece.Visible}"),
            (!piece.Visible || !walks, "walks on the spot"));
    }

    static IEnumerable<string> Check(HXGameView view, HXStructure structure)
    {
        var piece = view.Probe.Pieces[structure];
        // A capture by a unit that the viewer may not see must show no flag, or the flag would
        // betray it.
        var hasFlag = structure.CaptureInProgress()
            && view.Game.GetUnitAtTile(structure.TileCoordinate) is { } captor
            && ShouldShow(view, captor);
        // While a unit marked for destruction is still drawn on this tile, the flag may lag
        // behind, so either state passes.
        var isCaptorFalling = view.Probe.Pieces.Units.Any(unit => unit.Unit.FlaggedForDestruction && unit.Tile == piece.Tile);
        return Faults(
            (piece.Color == structure.Player.Color, $"wears {piece.Color}"),
            (isCaptorFalling || hasFlag == piece.SmallBubble is not null, hasFlag ? "has no flag" : "has a flag"));
    }

    /// <summary>A destroyed unit may still be falling when the playback ends, and its cargo goes with it.</summary>
    static bool IsLeftOver(HXGameView view, UnitView piece) =>
        view.Game.GetUnitWithId(piece.Unit.Id) is null && piece.Health > 0 && !piece.Unit.InTransport;

    static bool ShouldShow(HXGameView view, HXUnit unit) => !unit.InTransport
        && (Sees(view, unit.TileCoordinate) || HXRules.IsUnitTypeVisibleInFog(unit.UnitType));

    /// <summary>
    /// Without fog, or while a computer player is active, each tile counts as seen, so fog on it is
    /// a mismatch.
    /// </summary>
    static bool Sees(HXGameView view, HXTileCoordinate tile) =>
        !view.Game.FogOfWar || view.ActivePlayer.Type == HXPlayerType.CPU || view.ActivePlayer.IsTileInVision(tile);

    /// <summary>
    /// With no fog layer the comparison is null == true, which is false: the tile counts as clear.
    /// </summary>
    static bool IsFogged(HXGameView view, HXTileCoordinate tile) =>
        view.Probe.Board.Fog?[tile].HasFlag(FogPieces.Round) == true;

    /// <summary>
    /// A unit with health 7 whose piece shows 10 gives (false, "shows health 10"), and that text is
    /// kept.
    /// </summary>
    static IEnumerable<string> Faults(params (bool Holds, string Fault)[] checks) =>
        checks.Where(check => !check.Holds).Select(check => check.Fault);
}
