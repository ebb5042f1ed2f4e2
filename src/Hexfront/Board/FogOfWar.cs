using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>The fog over a map. It starts closed, and fades to each vision that it is shown.</summary>
public sealed class FogOfWar : Visual
{
    public const float FadeSeconds = 0.3f;

    const float Density = 0.5f;
    const int PiecesPerTile = 5;
    const int RoundPiece = 4;

    /// <summary>The tiles by which the land, and so its fog, reaches beyond the map.</summary>
    const float Overhang = 21.5f / Sprite.UnitsPerTile;

    /// <summary>The way to each corner, in the order of <see cref="FogPieces"/>.</summary>
    static readonly HXTileCoordinate[] Corners = [(-1, 1), (1, 1), (-1, -1), (1, -1)];

    readonly HXTileMap map;
    readonly Sprite square, round, corner;
    readonly FogPieces[] wanted;

    /// <summary>How far each piece of each tile has faded in.</summary>
    readonly float[] opacities;

    public FogOfWar(HXTileMap map, HXTileSet tileSet) : base(nameof(FogOfWar))
    {
        this.map = map;
        (square, round, corner) = (tileSet["FogSquare"][0], tileSet["FogRound"][0], tileSet["FogCorner"][0]);
        (SortingLayer, Alpha) = (SortingLayers.Fog, Density);
        wanted = new FogPieces[map.Tiles.Length];
        opacities = new float[wanted.Length * PiecesPerTile];
        Show(_ => false);
        Fade(1);
    }

    public bool IsFading { get; private set; }

    protected override WorldRect LocalBounds =>
        new WorldRect(Vector2.Zero, new Vector2(map.MapSize.X, map.MapSize.Y)).Grown(Overhang);

    /// <summary>The pieces that a tile shows, or is fading to.</summary>
    public FogPieces this[HXTileCoordinate place] => wanted[map[place].Index];

    /// <summary>Fades to a vision. <paramref name="isSeen"/> is asked once about each tile, and is not kept.</summary>
    public void Show(Func<HXTileCoordinate, bool> isSeen)
    {
        bool[] seen = [.. map.Tiles.Select(tile => isSeen(tile.TileCoordinate))];
        bool IsClear(HXTileCoordinate place) => map.GetTileAtTileCoordinate(place) is not { } tile || seen[tile.Index];

        foreach (var tile in map.Tiles)
        {
            var pieces = seen[tile.Index] ? FogPieces.None : FogPieces.Round;
            for (var piece = 0; piece < Corners.Length; piece++)
            {
                var (here, way) = (tile.TileCoordinate, Corners[piece]);
                var (beside, beyond) = (IsClear(here + (way.X, 0)), IsClear(here + (0, way.Y)));

                // Seen tiles round the fog's inner corners, and fogged ones its outer corners.
                if (seen[tile.Index] ? !beside && !beyond : !(beside && beyond && IsClear(here + way)))
                {
                    pieces |= (FogPieces)(1 << piece);
                }
            }

            wanted[tile.Index] = pieces;
        }

        IsFading = true;
    }

    protected override void Update(float deltaTime)
    {
        if (IsFading)
        {
            Fade(deltaTime / FadeSeconds);
        }
    }

    protected override void Draw(WorldPainter painter, SKColor color)
    {
        var (from, to) = (WorldToLocal(painter.View.Min), WorldToLocal(painter.View.Max));
        var toWorld = ToWorld;
        for (var y = Math.Max(0, (int)from.Y); y < Math.Min(map.MapSize.Y, to.Y); y++)
        {
            for (var x = Math.Max(0, (int)from.X); x < Math.Min(map.MapSize.X, to.X); x++)
            {
                var pieces = opacities.AsSpan((x + y * map.MapSize.X) * PiecesPerTile, PiecesPerTile);
                DrawTile(painter, (x, y), pieces, Matrix3x2.CreateTranslation(x + 0.5f, y + 0.5f) * toWorld, color);
            }
        }
    }

    void Fade(float step)
    {
        IsFading = false;
        for (var index = 0; index < opacities.Length; index++)
        {
            var (tile, piece) = Math.DivRem(index, PiecesPerTile);
            var target = ((int)wanted[tile] >> piece) & 1;
            opacities[index] = Math.Clamp(opacities[index] + (target == 1 ? step : -step), 0, 1);
            IsFading |= opacities[index] != target;
        }
    }

    // Pieces of one opacity are drawn as one square: apart, a faint line would show where they meet.
    void DrawTile(
        WorldPainter painter, HXTileCoordinate tile, ReadOnlySpan<float> pieces, in Matrix3x2 centre, SKColor color)
    {
        void Put(Sprite sprite, in Matrix3x2 place, float opacity)
        {
            if (opacity > 0)
            {
                painter.DrawSprite(sprite, place, color.Faded(opacity));
            }
        }

        var blob = pieces[RoundPiece];
        var isOnRim = tile.X == 0 || tile.Y == 0 || tile.X == map.MapSize.X - 1 || tile.Y == map.MapSize.Y - 1;
        if (!isOnRim && pieces.IndexOfAnyExcept(blob) < 0)
        {
            Put(square, Matrix3x2.CreateScale(2, new Vector2(-0.5f, 0.5f)) * centre, blob);
            return;
        }

        for (var piece = 0; piece < Corners.Length; piece++)
        {
            var way = Corners[piece];
            var (wide, tall) = (Stretch(tile, (way.X, 0), (0, way.Y)), Stretch(tile, (0, way.Y), (way.X, 0)));
            var quarter = Matrix3x2.CreateScale(-way.X * wide, way.Y * tall) * centre;
            var isWhole = pieces[piece] == blob;
            Put(isWhole ? square : round, quarter, blob);
            Put(corner, quarter, isWhole ? 0 : pieces[piece]);
        }
    }

    /// <summary>Draws a quarter of a tile's fog out over the slab's rim, where there is one beside it.</summary>
    float Stretch(HXTileCoordinate tile, HXTileCoordinate outwards, HXTileCoordinate along)
    {
        bool IsLand(HXTileCoordinate place) =>
            map.GetTileAtTileCoordinate(place) is { } found && HXRules.IsTileLand(found);

        // Along the bottom the slab's face lies under the sea too.
        var hasRim = outwards.Y < 0 || IsLand(tile) || IsLand(tile + along);
        return hasRim && map.GetTileAtTileCoordinate(tile + outwards) is null ? 1 + 2 * Overhang : 1;
    }
}
