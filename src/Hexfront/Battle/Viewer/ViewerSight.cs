using Hexfront.Battle.Contracts;
using Hexfront.Board;
using Hexfront.Board.Effects;

namespace Hexfront.Battle.Viewer;

/// <summary>What the viewer sees under fog of war, and the drawing of it: the fog, and which units show.</summary>
/// <param name="board">Where the fog is drawn.</param>
internal sealed class ViewerSight(IMatchContext match, HXTileMapView board, PieceViews pieces)
{
    /// <summary>Raised for each enemy that a drawing of the sight shows, for a mission that waits to see one.</summary>
    internal Signal<HXUnit> EnemyInView { get; } = new();

    /// <summary>A computer is the viewer only when no person plays, and then there is nothing to hide.</summary>
    bool SeesAll => !match.Game.FogOfWar || match.ActivePlayer.Type == HXPlayerType.CPU;

    internal bool Sees(HXTileCoordinate tile) => SeesAll || match.ActivePlayer.IsTileInVision(tile);

    /// <summary>Whether a unit shows when it stands on a tile.</summary>
    internal bool Sees(HXUnit unit, HXTileCoordinate tile) =>
        Sees(tile) || unit.IsFriendlyOfPlayer(match.ActivePlayer) || HXRules.IsUnitTypeVisibleInFog(unit.UnitType);

    /// <summary>The unit that the viewer sees on a tile.</summary>
    internal HXUnit? UnitAt(HXTileCoordinate tile) =>
        match.Game.GetUnitAtTile(tile) is { } unit && Sees(unit, tile) ? unit : null;

    /// <summary>Fades the fog to the viewer's vision, and shows or hides each unit where the playback has it.</summary>
    internal void Render()
    {
        if (!match.Game.FogOfWar)
        {
            return;
        }

        board.CreateFogObjects().Show(Sees);
        var standing = pieces.Units
            .Where(piece => !piece.Unit.InTransport && !piece.DelayRevealForUnload)
            .ToList();
        standing.ForEach(Render);

        foreach (var piece in standing.Where(piece => piece.InVision && piece.Unit.IsEnemyOfPlayer(match.ActivePlayer)))
        {
            EnemyInView.Raise(piece.Unit);
        }
    }

    /// <summary>Shows or hides a unit, and with it the flag of the capture that it is making.</summary>
    internal void SetUnitVisibility(UnitView piece, bool visible, float fadeSeconds = 0)
    {
        if (piece.SetVisibility(visible, fadeSeconds))
        {
            RefreshCaptureBubble(piece);
        }
    }

    internal void ShowCaptureBubbles()
    {
        foreach (var piece in pieces.Units)
        {
            RefreshCaptureBubble(piece);
        }
    }

    void Render(UnitView piece)
    {
        var wasSeen = piece is { Visible: true, InVision: true };
        piece.InVision = Sees(piece.Tile) || piece.Unit.IsFriendlyOfPlayer(match.ActivePlayer);
        SetUnitVisibility(piece, Sees(piece.Unit, piece.Tile));
        if (!piece.Visible)
        {
            piece.HideAlerts();
        }
        else if (!wasSeen)
        {
            piece.RefreshActiveAlerts();
        }
    }

    void RefreshCaptureBubble(UnitView piece)
    {
        var game = match.Game;
        if (game.GetUnitAtTile(piece.Tile) != piece.Unit || game.GetStructureAtTile(piece.Tile) is not { } structure)
        {
            return;
        }

        if (piece.Visible && structure.CaptureInProgress())
        {
            pieces[structure].ShowCaptureBubbleSmall(piece.Unit.Player.Color);
        }
        else
        {
            pieces[structure].RemoveCaptureBubbleSmall();
        }
    }
}
