using Hexfront.Board.Effects;

namespace Hexfront.Board.Markers;

/// <summary>Marks the tiles that a unit can reach or hit. The marks are kept for the next range.</summary>
public sealed class RangeDisplay : WorldNode
{
    /// <summary>Puts a mark in front of the trees or the structure on its tile, but behind a unit there.</summary>
    const int MarkOrder = 5;

    /// <summary>Keeps the wash of colour on the ground, so that it does not disguise a structure's owner.</summary>
    const int WashOrder = 1;

    const float FadeTime = 0.12f;

    readonly List<RigNode> marks = [];
    readonly HXTileMap map;

    RangeDisplay(string name, HXTileMap map) : base(name) => this.map = map;

    /// <summary>The tiles that are marked now.</summary>
    public IReadOnlyList<HXTileCoordinate> Tiles { get; private set; } = [];

    public static RangeDisplay Movement(HXTileMap map) => new("MovementDots", map);

    public static RangeDisplay Attack(HXTileMap map) => new("AttackRangeIcon", map);

    /// <summary>Marks these tiles in place of the ones before.</summary>
    public void Show(IEnumerable<HXTileCoordinate> tiles)
    {
        Tiles = [.. tiles];
        while (marks.Count < Tiles.Count)
        {
            marks.Add(Add(NewMark()));
        }

        foreach (var (index, mark) in marks.Index())
        {
            mark.Active = index < Tiles.Count;
            if (mark.Active)
            {
                Place(mark, Tiles[index]);
            }
        }

        StopActivities();
        Alpha = 0;
        this.Tween().Over(FadeTime, share => Alpha = share);
    }

    public void Hide() => Show([]);

    RigNode NewMark()
    {
        var mark = new RigNode($"markers/{Name}") { SortingLayer = SortingLayers.World };
        mark.Add(new SpriteNode(Host.Art.Atlas(Effect.Atlas)[$"{Name}_Wash"])
        {
            SortingLayer = SortingLayers.World,
            SortingOrder = WashOrder,
        });
        return mark;
    }

    void Place(RigNode mark, HXTileCoordinate tile)
    {
        mark.Position = PiecePlacement.CenterOf(tile);
        mark.SortingOrder = HXRules.GetSortingOrderForObjectOnTileCoordinate(tile, map) + MarkOrder;
        mark.Player.Play("Fade In");
        mark.Player.Queue("Idle", loop: true);
    }
}
