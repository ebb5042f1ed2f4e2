using Hexfront.Battle.Pieces;
using Hexfront.Model.Board;
using Hexfront.Model.Rules;

namespace Hexfront.Battle.Markers;

/// <summary>Marks the tiles that a unit can reach or hit. The marks are kept for the next range.</summary>
public sealed class RangeDisplay : WorldNode
{
    /// <summary>Puts a mark in front of the trees or the structure on its tile, but behind a unit there.</summary>
    const int MarkOrder = 5;

    readonly List<RigNode> marks = [];
    readonly HXTileMap map;
    readonly string rig;

    RangeDisplay(string name, HXTileMap map) : base(name) => (this.map, rig) = (map, $"markers/{name}");

    /// <summary>The tiles that are marked now.</summary>
    public IReadOnlyList<HXTileCoordinate> Tiles { get; private set; } = [];

    public static RangeDisplay Movement(HXTileMap map) => new("MovementDots", map);

    public static RangeDisplay Attack(HXTileMap map) => new("AttackRangeIcon", map);

    /// <summary>Marks these tiles in place of the ones before.</summary>
    public void Show(IEnumerable<HXTileCoordinate> tiles)
    {
        Tiles = [.. tiles];
        while (marks.Count < Tiles.Count)
            marks.Add(Add(new RigNode(rig) { SortingLayer = SortingLayers.World }));

        foreach (var (index, mark) in marks.Index())
        {
            mark.Active = index < Tiles.Count;
            if (mark.Active)
                Place(mark, Tiles[index]);
        }
    }

    public void Hide() => Show([]);

    void Place(RigNode mark, HXTileCoordinate tile)
    {
        mark.Position = PiecePlacement.CenterOf(tile);
        mark.SortingOrder = HXRules.GetSortingOrderForObjectOnTileCoordinate(tile, map) + MarkOrder;
        mark.Player.Play("Fade In");
        mark.Player.Queue("Idle", loop: true);
    }
}
