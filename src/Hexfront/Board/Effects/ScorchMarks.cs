namespace Hexfront.Board.Effects;

/// <summary>The marks that destroyed units leave on open ground.</summary>
internal sealed class ScorchMarks() : WorldNode(nameof(ScorchMarks))
{
    const int Variants = 4;

    /// <summary>Scorches a tile, if it is of a terrain that shows it.</summary>
    internal void Leave(HXTile tile)
    {
        if (tile.TerrainType is not (HXTerrainType.Plains or HXTerrainType.Road or HXTerrainType.Bridge))
        {
            return;
        }

        Add(new SpriteNode(Host.Art.Atlas(Effect.Atlas)[$"Scorch{Host.Random.Next(Variants) + 1}"])
        {
            Position = PiecePlacement.CenterOf(tile.TileCoordinate),
            SortingLayer = SortingLayers.World,
        });
    }

    internal void Clear() => DestroyChildren();
}
