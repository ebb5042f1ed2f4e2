namespace Hexfront.Model.Searches;

/// <summary>
/// The working memory that a game's searches take turns with. Each mark carries the number of the search that wrote
/// it, so nothing is cleared in between and a search costs the same on a map of any size.
/// </summary>
sealed class SearchSpace
{
    Mark[] marks = [];
    long search;

    /// <summary>The tiles that a flood has queued, in order.</summary>
    public List<HXTile> Flood { get; } = [];

    /// <summary>The open tiles of a route search.</summary>
    public PriorityQueue<HXTile, long> Open { get; } = new();

    /// <summary>Forgets the last search.</summary>
    public SearchSpace Begin(HXTileMap map)
    {
        if (marks.Length < map.Tiles.Length)
        {
            marks = new Mark[map.Tiles.Length];
        }

        search++;
        Flood.Clear();
        Open.Clear();
        return this;
    }

    public ref Mark this[HXTile tile]
    {
        get
        {
            ref var mark = ref marks[tile.Index];
            if (mark.Search != search)
            {
                mark = new Mark { Search = search, Cost = int.MaxValue };
            }

            return ref mark;
        }
    }

    /// <summary>Marks a tile as reached; false when it had been already.</summary>
    public bool Reach(HXTile tile)
    {
        ref var mark = ref this[tile];
        var first = !mark.IsReached;
        mark.Cost = 0;
        return first;
    }

    /// <summary>What the running search knows of one tile.</summary>
    public struct Mark
    {
        public long Search { get; init; }

        /// <summary>The cost of the cheapest way here so far.</summary>
        public int Cost { get; set; }

        /// <summary>The index of the tile that this way comes from.</summary>
        public int Parent { get; set; }

        public bool IsExpanded { get; set; }

        public readonly bool IsReached => Cost != int.MaxValue;
    }
}
