namespace Hexfront.Frontend.Campaign;

/// <summary>What a sector of the campaign map is called, what it looks like and where it floats.</summary>
/// <param name="Name">On its sign.</param>
/// <param name="TileSet">Its island's skin.</param>
/// <param name="Army">Whose home it is.</param>
/// <param name="Guard">The unit that idles on it.</param>
/// <param name="Landscape">Its place on a wide screen.</param>
/// <param name="Portrait">Its place on a tall one.</param>
public sealed record SectorPlan(
    string Name,
    HXTileSetType TileSet,
    HXPlayerColor Army,
    HXUnitType Guard,
    SectorPlan.Berth Landscape,
    SectorPlan.Berth Portrait)
{
    /// <summary>In the campaign's order, which winds from the bottom of the map to its top.</summary>
    public static IReadOnlyList<SectorPlan> All { get; } =
    [
        new("Boot Sector", HXTileSetType.Woodland, HXPlayerColor.Red, HXUnitType.Probe,
            new(-4.3f, -1.9f), new(-2.2f, -4.5f)),
        new("Cold Storage", HXTileSetType.Tundra, HXPlayerColor.Blue, HXUnitType.Dropship,
            new(0, -2.1f), new(2.2f, -4.2f)),
        new("The Ledger", HXTileSetType.Desert, HXPlayerColor.Orange, HXUnitType.Gunship,
            new(4.3f, -1.9f), new(2.2f, 0.3f, Heading: -1)),
        new("Scrapyard", HXTileSetType.Savanna, HXPlayerColor.Green, HXUnitType.Bomber,
            new(2.25f, 2.3f, Heading: -1), new(-2.2f, 0.5f, Heading: -1)),
        new("The Ending", HXTileSetType.Glitch, HXPlayerColor.Purple, HXUnitType.Jet,
            new(-2.25f, 2.4f, Heading: -1), new(0, 4.7f)),
    ];

    /// <summary>An island's place, and whether its missions run to the right (1) or to the left (-1).</summary>
    public readonly record struct Berth(float X, float Y, int Heading = 1);
}
