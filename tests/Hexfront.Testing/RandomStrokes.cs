using Hexfront.App;
using Hexfront.Editor;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Testing;

/// <summary>Paints the editor's open map at random, the same way for the same seed.</summary>
public sealed class RandomStrokes(HeadlessGame game, int seed)
{
    // Much of it is plains, without which little else finds a place.
    static readonly HXTerrainType[] Terrains =
        [Plains, Plains, Plains, Water, Water, Road, Road, Dirt, Forest, Mountain, Cloud];

    readonly Random random = new(seed);
    readonly MapEditorScene editor = game.Editor;

    /// <summary>Takes up a brush, and returns the tap that paints with it.</summary>
    public HXTouch Next()
    {
        editor.Brush.Choose(Any(Enum.GetValues<HXPlayerColor>()));
        switch (random.Next(5))
        {
            case 0:
                editor.Brush.Choose(Any(Enum.GetValues<HXUnitType>()));
                break;
            case 1:
                editor.Brush.Choose(Any(Enum.GetValues<HXStructureType>()[1..]));
                break;
            default:
                editor.Brush.Choose(Any(Terrains));
                break;
        }

        return new HXTouch(HXInputType.TouchEnd, game.PixelOf(Any(editor.TileMap!.Tiles).TileCoordinate));
    }

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
