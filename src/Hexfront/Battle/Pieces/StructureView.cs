using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Battle.Pieces;

/// <summary>A structure on the board, in a match or in the editor. Capture bubbles hang on it as children.</summary>
public sealed class StructureView : WorldNode
{
    const string CapturedClip = "Captured";

    /// <summary>From the middle of its tile, around which it is drawn, to its own position.</summary>
    static readonly Vector2 Raise = new(0, 0.22f);

    readonly float phase;

    public StructureView(HXStructureType type, HXPlayerColor color, HXTileCoordinate tile, HXTileMap map)
        : base($"Structure_{type}_{tile.X}_{tile.Y}")
    {
        (StructureType, Tile) = (type, tile);
        Position = PiecePlacement.CenterOf(tile) + Raise;
        phase = PiecePlacement.PhaseOn(tile);
        Body = Add(new RigNode(PieceArt.RigOf(type), PieceArt.SkinOf(type, color))
        {
            Position = -Raise,
            SortingLayer = SortingLayers.World,
            SortingOrder = HXRules.GetSortingOrderForObjectOnTileCoordinate(tile, map),
        });
        SetOwner(color);
    }

    /// <summary>Where a capture bubble hangs, relative to the view.</summary>
    public static Vector2 BubblePosition { get; } = new(0, 0.6f);

    public HXStructureType StructureType { get; }

    public HXTileCoordinate Tile { get; }

    /// <summary>The colour that it wears.</summary>
    public HXPlayerColor Color { get; private set; }

    public RigNode Body { get; }

    /// <summary>Wears a colour from now on, without any fuss.</summary>
    public void SetOwner(HXPlayerColor color)
    {
        (Color, Body.Skin) = (color, PieceArt.SkinOf(StructureType, color));
        var run = Body.Player.Play(PieceArt.RestingClipOf(StructureType, color), loop: true);
        run.Time = phase * run.Clip.Duration;
    }

    /// <summary>Jumps to life in its captor's colour.</summary>
    public void ShowCaptured(HXPlayerColor color)
    {
        SetOwner(color);
        Body.Player.Play(CapturedClip);
        Body.Player.Queue(PieceArt.RestingClipOf(StructureType, color), loop: true);
    }
}
