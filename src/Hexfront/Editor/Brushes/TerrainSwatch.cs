using Hexfront.Board;
using Hexfront.Ui;

namespace Hexfront.Editor.Brushes;

/// <summary>One tile of a terrain, as a tile set draws it.</summary>
sealed class TerrainSwatch : Image
{
    const int Pixels = 224;

    public TerrainSwatch(HXTileSetType tileSet, HXTerrainType terrain)
    {
        Sprite = Sprite.Of($"{terrain}", Own(TerrainPortrait.Render(Host.Art, tileSet, terrain, Pixels)));
        (Radius, Padding) = (12, Theme.Outline);
    }
}
