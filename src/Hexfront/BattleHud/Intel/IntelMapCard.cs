using Hexfront.Battle.Map;
using Hexfront.Battle.Pieces;

namespace Hexfront.BattleHud.Intel;

/// <summary>The map as it stands now, with its name, its size, its armies and what there is on it to win.</summary>
public sealed class IntelMapCard : Card
{
    /// <summary>How much wider than its picture is tall the card is in landscape.</summary>
    const float Widening = 128;

    static readonly HXStructureType[] Counted =
    [
        HXStructureType.Village, HXStructureType.City, HXStructureType.Vault, HXStructureType.Factory,
        HXStructureType.Airport,
    ];

    public IntelMapCard(HXGame game)
    {
        var (map, isRoomy) = (game.TileMap, AppManager.Instance.IsDesktopPlatform);
        var (pictureSide, textSize) = isRoomy ? (496, 36) : (296, 28);

        StatTile Count(string caption, PiecePortrait piece, int count) => new(
            caption.ToUpperInvariant(),
            new Row(4) { piece.Sized(textSize * 1.6f), new Label($"{count}", Theme.Subheading.Sized(textSize)) });

        var counts = new Grid(3, gap: 6)
            .Holding(Counted.Select(type =>
                Count($"{type}", PiecePortrait.Of(type, HXPlayerColor.Neutral), map.GetStructureCount(type))))
            .Holding(Count(
                "Reactor",
                PiecePortrait.Of(HXUnitType.BatteryFull, HXPlayerColor.Neutral),
                map.GetUnitCount(HXUnitType.BatteryFull)));
        var armies = new Row().Named("Armies")
            .Holding(game.GamePlayers.Select(each => ArmyBadge.Hexagon(textSize * 1.5f).Show(each.Color, $"TeamIcon{each.Color}")));
        var picture = new Box(Theme.SpaceLight, Theme.Radius) { new Image(MinimapOf(game, pictureSide + Widening)).Named("Minimap") }
            .Padded(12).AtMost(height: pictureSide);

        Padding = (20, 20, 20, 20 + Slab.Depth);
        Content = new Column(12)
        {
            picture,
            new Column(Theme.SmallGap)
            {
                new Label(map.MapName.ToUpperInvariant(), Theme.Heading.Sized(textSize * 1.2f).Left() with { LineHeight = 1.05f })
                    .Named("MapName"),
                new Row { new Readout("Icon_Resize", textSize, Theme.MutedInk, $"{map.MapSize.X}x{map.MapSize.Y}").Growing(), armies },
                counts,
            }.At(Anchor.Across).With(facts => facts.Responsive((_, landscape) => facts.Grow = landscape ? 0 : 1)),
        }.TurningInPortrait();
        picture.Responsive((_, landscape) =>
        {
            (picture.Grow, picture.Width) = landscape ? (1, (float?)null) : (0, pictureSide * 0.88f);
            Width = landscape ? pictureSide + Widening : null;
        });
    }

    /// <summary>The minimap without the clear bands that make it square.</summary>
    Sprite MinimapOf(HXGame game, float longerSide)
    {
        var side = (int)Math.Ceiling(longerSide * Overlay.PixelsPerUnit);
        var image = Own(Minimap.Render(Host.Art, game.TileMap, side, game.GetStructures()));
        var tiles = new Vector2(game.TileMap.MapSize.X, game.TileMap.MapSize.Y);
        var band = side * (Vector2.One - tiles / Math.Max(tiles.X, tiles.Y)) / 2;
        var used = SKRect.Inflate(SKRect.Create(side, side), -band.X, -band.Y);
        return new Sprite("Minimap", image, used, used);
    }
}
